using PipKitchen.Engine;

namespace PipKitchen.Game.Orders;

/// <summary>The star pop-up's stars, lit by the judges' marks each time it opens: three from 6, two from 3, one below.</summary>
public sealed class Judges_Stars : Behaviour
{
    public Image?[] Stars = [];
    public Sprite? Lit;
    public Sprite? Unlit;

    public static int StarsFor(float marks) => marks >= 6f ? 3 : marks >= 3f ? 2 : 1;

    protected override void OnEnable()
    {
        var marks = No_Count._inst is { } score && score.IsAlive() ? score.marks_total : 0f;
        var lit = StarsFor(marks);
        for (var i = 0; i < Stars.Length; i++)
            if (Stars[i] is { } star) star.Sprite = i < lit ? Lit : Unlit;
    }
}
