using System.Collections;
using System.Globalization;
using PipKitchen.Engine;

namespace PipKitchen.Game.Stations.Fries;

/// <summary>A container that bobs up, down and back to where it started when the scene starts.</summary>
public sealed class Scroll_Move_Script : Behaviour
{
    public GameObject? Container;
    public int upperValue;
    public int lowerValue;
    public float timeToMove;
    public float stopValue;

    /// <summary>Logs the container's place every frame, for lining the bob up.</summary>
    public bool yes;

    protected override void Start()
    {
        stopValue = Transform.LocalPosition.Y;
        StartRoutine(StartAnim());
    }

    public IEnumerator StartAnim()
    {
        if (Container is null) yield break;
        yield return MoveTo(upperValue);
        yield return MoveTo(lowerValue);
        yield return MoveTo(stopValue);
    }

    private IEnumerator MoveTo(float y)
    {
        Engine.Tweens.MoveLocalY(Container!, y, timeToMove);
        yield return Wait.Seconds(timeToMove);
    }

    protected override void Update()
    {
        if (yes && Container is not null) Engine.Log.Info(Container.Transform.LocalPosition.ToString("0.##", CultureInfo.InvariantCulture));
    }
}
