namespace PipKitchen.Engine;

/// <summary>The shape of a tween's progress over time. The default everywhere is <see cref="OutQuad"/>.</summary>
public enum Ease : byte
{
    Linear,
    InQuad, OutQuad, InOutQuad,
    InCubic, OutCubic, InOutCubic,
    InQuart, OutQuart, InOutQuart,
    InQuint, OutQuint, InOutQuint,
    InSine, OutSine, InOutSine,
    InExpo, OutExpo, InOutExpo,
    InCirc, OutCirc, InOutCirc,
    InBack, OutBack, InOutBack,
    InElastic, OutElastic, InOutElastic,
    InBounce, OutBounce, InOutBounce,
    /// <summary>Overshoots and settles like a spring; ends at 1.</summary>
    Spring,
    /// <summary>Kicks out towards the end value and wobbles back to the start; ends at 0.</summary>
    Punch,
}

/// <summary>What a tween does after a pass: stop, start over, or run back the other way.</summary>
public enum LoopType : byte { None, Restart, PingPong }

/// <summary>How a rotation tween reaches its angles: the shortest way round, or literally (beyond 360°).</summary>
public enum RotateMode : byte { Shortest, Beyond360 }
