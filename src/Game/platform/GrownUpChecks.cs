namespace PipKitchen.Game.Platform;

public enum GrownUpGateKind { Hold, Sum }

/// <summary>The press-and-hold check: passed after the button is held without letting go for the whole time.</summary>
public sealed class HoldCheck
{
    public const float DefaultSeconds = 3f;

    public HoldCheck(float seconds = DefaultSeconds) { Seconds = seconds; }

    public float Seconds { get; }
    public float Held { get; private set; }
    public bool Passed { get; private set; }

    /// <summary>0..1 for a progress ring.</summary>
    public float Progress => Math.Clamp(Held / Seconds, 0f, 1f);

    /// <summary>Call once a frame with whether the button is down; letting go starts again.</summary>
    public void Step(bool pressed, float deltaSeconds)
    {
        if (Passed) return;
        if (!pressed || !float.IsFinite(deltaSeconds) || deltaSeconds < 0) { Held = 0f; return; }
        Held += deltaSeconds;
        if (Held >= Seconds) Passed = true;
    }
}

/// <summary>The small-sum check: two numbers to add and a few answers to pick from, one of them right.</summary>
public sealed class SumCheck
{
    public SumCheck(Random random, int choices = 3)
    {
        A = random.Next(3, 10);
        B = random.Next(3, 10);
        var answers = new List<int> { Answer };
        while (answers.Count < choices)
        {
            var wrong = Answer + random.Next(-4, 5);
            if (wrong > 0 && !answers.Contains(wrong)) answers.Add(wrong);
        }
        // Shuffle so the right answer is not always first.
        for (var i = answers.Count - 1; i > 0; i--)
        {
            var j = random.Next(i + 1);
            (answers[i], answers[j]) = (answers[j], answers[i]);
        }
        Choices = answers;
    }

    public int A { get; }
    public int B { get; }
    public int Answer => A + B;
    public IReadOnlyList<int> Choices { get; }
    public string Question => A + " + " + B + " = ?";

    public bool Passed { get; private set; }

    public bool Choose(int value) => Passed = value == Answer;
}
