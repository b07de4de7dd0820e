using PipKitchen.Engine;

namespace PipKitchen.Game.Components;

/// <summary>
/// A counting number: shown from <see cref="startVal"/> and, if positive, counting up by 5 a second; after
/// <see cref="i_wait"/> seconds the text goes blank and 0.3 s later shows <see cref="endVal"/>.
/// </summary>
public sealed class TextEnable : Behaviour
{
    public const float CountPerSecond = 5f;
    public const float BlankSeconds = 0.3f;

    // Frame times add up a hair short of whole seconds; the shown number should still tick on the second.
    private const float WholeNumberSlack = 1e-3f;

    public int startVal;
    public int endVal;
    public float i_wait;

    /// <summary>The running value; <see cref="a"/> is its whole part, the number shown.</summary>
    public float val;
    public int a;
    public float waitingVal;

    /// <summary>True while the wait runs.</summary>
    public bool b_start;

    private Text? _text;

    protected override void OnEnable()
    {
        _text = GetComponent<Text>();
        if (_text is null) { Engine.Log.Error("TextEnable on " + Name + ": no text to show"); return; }
        CancelInvoke(nameof(showText));
        val = startVal;
        a = startVal;
        waitingVal = 0f;
        b_start = true;
        _text.Content = NumberText.Of(a);
    }

    protected override void Update()
    {
        if (!b_start || _text is null) return;
        if (val > 0f)
        {
            val += CountPerSecond * Engine.Time.DeltaTime;
            var shown = (int)(val + WholeNumberSlack);
            if (shown != a) { a = shown; _text.Content = NumberText.Of(a); }
        }
        waitingVal += Engine.Time.DeltaTime;
        if (waitingVal < i_wait) return;
        b_start = false;
        _text.Content = "";
        Invoke(nameof(showText), BlankSeconds);
    }

    public void showText()
    {
        if (_text is not null) _text.Content = NumberText.Of(endVal);
    }
}
