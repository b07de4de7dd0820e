using System.Collections;
using System.Numerics;
using PipKitchen.Engine.Audio;
using PipKitchen.Game.Core;

namespace PipKitchen.Game.Components;

/// <summary>
/// One of the potato slices on the cutting board. Every drag frame in which the slice really moved goes to
/// <see cref="Cutting"/>, the cutting station's step, which the station's builder sets.
/// </summary>
[ProcessWideState]
public sealed class Fries_Making_Drag : CuttingDragHandle
{
    public const int FirstOrder = 4;

    /// <summary>Slices cut so far.</summary>
    public static int Active_Line;

    /// <summary>Running sorting order of cut slices.</summary>
    public static int count = FirstOrder;

    public Vector3 Cpos;
    public bool moving;
    public bool count_bool;
    public AudioSource? Cut_S;

    /// <summary>The station's cut step for a slice that moved: null when it is done, or the routine for the
    /// part that waits (the move notification is raised when it ends), or <see cref="CuttingDragHandle.StillWaiting"/>.</summary>
    public Func<Fries_Making_Drag, IEnumerator?>? Cutting { get; set; }

    internal static void ResetStatics()
    {
        Active_Line = 0;
        count = FirstOrder;
    }

    protected override void Start()
    {
        Active_Line = 0;
        count = FirstOrder;
        Cpos = Transform.LocalPosition;
        count_bool = true;
    }

    protected override IEnumerator? CutStep()
    {
        moving = CutMotion.Moved(Transform, ref Cpos);
        return moving ? Cutting?.Invoke(this) : null;
    }
}
