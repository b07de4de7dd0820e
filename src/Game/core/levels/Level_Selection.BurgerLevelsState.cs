using PipKitchen.Engine;

namespace PipKitchen.Game.Core;

// The burger levels' shared state; the selection screen is the rest of this partial class.
[ProcessWideState]
public partial class Level_Selection : Behaviour
{
    /// <summary>1-based number of the burger level being played.</summary>
    public static int temp_level_No;

    internal static void ResetStatics()
    {
        temp_level_No = 0;
        ResetScreenStatics();
    }

    /// <summary>The selection screen's own statics (its published instance) are reset here.</summary>
    static partial void ResetScreenStatics();
}
