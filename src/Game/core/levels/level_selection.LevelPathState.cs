using PipKitchen.Engine;

namespace PipKitchen.Game.Core;

// The level path's shared state. The level selection screen itself lives in its own file of this
// partial class; this part only holds what other scenes read and write while it is closed.
[ProcessWideState]
public partial class level_selection : Behaviour
{
    /// <summary>0-based index of the level being played.</summary>
    public static int temp_level_value;

    internal static void ResetStatics()
    {
        temp_level_value = 0;
        ResetScreenStatics();
    }

    /// <summary>The selection screen's own statics (its published instance) are reset here.</summary>
    static partial void ResetScreenStatics();
}
