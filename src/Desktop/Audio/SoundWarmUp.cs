using PipKitchen.Engine;

namespace PipKitchen.Desktop.Audio;

/// <summary>
/// Makes every registered clip on worker threads, so a scene that asks for a long tune finds it ready
/// (or waits only for the rest of it) instead of synthesising it on the drawing thread. The work waits
/// for <c>after</c> (the first frame): synthesis fills every core, and the first scene's art and font,
/// read on the same worker threads, come first.
/// </summary>
public static class SoundWarmUp
{
    public static Task Start(GameEngine engine, Task after)
    {
        var clips = engine.Clips;
        clips.MakingInBackground = true;
        return after.ContinueWith(_ =>
        {
            try { clips.PreloadAll(); }
            catch (AggregateException ex)
            {
                // The game meets the same failure when it asks for the clip; this only says so early.
                engine.Log.Info("sound: " + ex.InnerExceptions.Count + " clip(s) could not be made in advance: " + ex.InnerExceptions[0].Message);
            }
            finally { clips.MakingInBackground = false; }
            // The synthesiser's float buffers (tens of MB, compacted to 16 bits as each clip is done) are
            // garbage now: a background collection hands them back while the splash plays, without the
            // pause of a blocking one.
            GC.Collect(2, GCCollectionMode.Forced, blocking: false);
        }, CancellationToken.None, TaskContinuationOptions.None, TaskScheduler.Default);
    }
}
