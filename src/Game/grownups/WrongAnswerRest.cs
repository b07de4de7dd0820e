namespace PipKitchen.Game.GrownUps;

/// <summary>
/// Three wrong answers in a row keep the gate shut for a minute. Closing the gate without answering is not
/// an answer and neither counts nor clears; a right answer clears the count.
/// </summary>
public sealed class WrongAnswerRest
{
    public const int WrongInARow = 3;
    public const float RestSeconds = 60f;

    private float _restUntil = float.NegativeInfinity;

    public int Wrong { get; private set; }

    public bool IsResting(float now) => now < _restUntil;

    /// <summary>Counts a wrong answer; true when it starts the rest.</summary>
    public bool CountWrong(float now)
    {
        if (++Wrong < WrongInARow) return false;
        Wrong = 0;
        _restUntil = now + RestSeconds;
        return true;
    }

    public void CountRight() => Wrong = 0;
}
