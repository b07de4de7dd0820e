using System.Collections;
using System.Numerics;
using PipKitchen.Engine;
using PipKitchen.Engine.Audio;
using PipKitchen.Game.Core;

namespace PipKitchen.Game.Components;

/// <summary>
/// One piece of the potato block, pulled off after the slices. Every drag frame in which the piece really
/// moved goes to <see cref="Cutting"/>, the cutting station's step, which the station's builder sets.
/// </summary>
[ProcessWideState]
public sealed class Fries_Making_Drag_Potato_Piece : CuttingDragHandle
{
    /// <summary>Pieces pulled in this visit; the third piece and the station's start reset it.</summary>
    public static int Active_Next_Btn_Count;

    /// <summary>The block as it looks once this piece is gone.</summary>
    public GameObject? Next_Shape_Potato;

    /// <summary>The cutting line to show next.</summary>
    public GameObject? Next_Line;

    public Vector3 Cpos;
    public bool moving;
    public bool count_bool;
    public AudioSource? Cut_S;

    /// <summary>The station's cut step for a piece that moved, answered as for <see cref="Fries_Making_Drag.Cutting"/>.</summary>
    public Func<Fries_Making_Drag_Potato_Piece, IEnumerator?>? Cutting { get; set; }

    internal static void ResetStatics() => Active_Next_Btn_Count = 0;

    protected override void Start()
    {
        Cpos = Transform.LocalPosition;
        count_bool = true;
    }

    protected override IEnumerator? CutStep()
    {
        moving = CutMotion.Moved(Transform, ref Cpos);
        return moving ? Cutting?.Invoke(this) : null;
    }
}
