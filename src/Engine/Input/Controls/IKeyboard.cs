namespace PipKitchen.Engine;

/// <summary>The keyboard as the window library reports it, read once a frame after <see cref="Poll"/>.</summary>
public interface IKeyboard
{
    /// <summary>Takes this frame's key state (the window does it with its event poll).</summary>
    void Poll();
    bool IsKeyPressed(Key key);
    bool IsKeyDown(Key key);
    /// <summary>A key first pressed this frame, by its library number; 0 when none.</summary>
    int GetKeyPressed();
}
