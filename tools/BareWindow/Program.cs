using System.Diagnostics;
using System.Globalization;
using Raylib_cs;

// The yardstick for the game's start-up: a bare window opened the way the game opens its own, one
// frame drawn, and the time from process start to that frame printed.
//   xvfb-run -a -s "-screen 0 1280x720x24" dotnet run -c Release --project tools/BareWindow
Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.VSyncHint);
Raylib.InitWindow(1280, 720, "bare window");
if (!Raylib.IsWindowReady())
{
    Console.Error.WriteLine("no window could be opened (is there a display?)");
    return 1;
}
Raylib.BeginDrawing();
Raylib.ClearBackground(new Color(255, 244, 220, 255));
Raylib.DrawRectangle(540, 260, 200, 200, new Color(232, 74, 58, 255));
Raylib.EndDrawing();
using var self = Process.GetCurrentProcess();
var ms = (DateTime.Now - self.StartTime).TotalMilliseconds;
Console.WriteLine("first frame drawn " + ms.ToString("0", CultureInfo.InvariantCulture) + " ms after start");
Raylib.CloseWindow();
return 0;
