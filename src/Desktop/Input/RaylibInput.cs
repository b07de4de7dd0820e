using System.Numerics;
using Raylib_cs;
using PipKitchen.Desktop.Window;
using PipKitchen.Engine;

namespace PipKitchen.Desktop.Input;

/// <summary>
/// The window's pointer: the first touch when the screen is touched, else the mouse with its left
/// button, mapped through the letterbox to design-screen pixels. Escape is the back key.
/// </summary>
public sealed class RaylibInput : IInputBackend
{
    private readonly Func<Letterbox> _letterbox;
    private readonly int _designWidth, _designHeight;
    private PointerSample _last;

    public RaylibInput(Func<Letterbox> letterbox, int designWidth = 1280, int designHeight = 720)
    {
        _letterbox = letterbox;
        _designWidth = designWidth;
        _designHeight = designHeight;
    }

    public PointerSample Poll()
    {
        var touches = Raylib.GetTouchPointCount();
        Vector2 window;
        bool down;
        if (touches > 0)
        {
            window = Raylib.GetTouchPosition(0);
            down = true;
        }
        else
        {
            window = Raylib.GetMousePosition();
            down = Raylib.IsMouseButtonDown(MouseButton.Left);
        }
        _last = new PointerSample
        {
            ScreenPosition = _letterbox().WindowToDesign(window, _designWidth, _designHeight),
            Down = down,
            TouchCount = touches > 0 ? touches : down ? 1 : 0,
            BackPressed = Raylib.IsKeyPressed(KeyboardKey.Escape),
        };
        return _last;
    }
}
