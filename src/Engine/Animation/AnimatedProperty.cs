namespace PipKitchen.Engine;

/// <summary>What a keyframed track drives on its target object. Positions and angles are local.</summary>
public enum AnimatedProperty : byte
{
    PositionX, PositionY, PositionZ,
    RotationX, RotationY, RotationZ,
    ScaleX, ScaleY, ScaleZ,
    /// <summary>Colour channels of the object's sprite renderer or UI graphic.</summary>
    ColorR, ColorG, ColorB, Alpha,
    /// <summary>Fill amount of the object's UI image.</summary>
    Fill,
    /// <summary>The object's active flag; a step track (on at 0.5 and above).</summary>
    Active,
    /// <summary>Anchored position of a user-interface object, in canvas pixels.</summary>
    AnchoredX, AnchoredY,
}

/// <summary>One key of a float track.</summary>
public readonly record struct Keyframe(float Time, float Value);

/// <summary>One key of a sprite track; sprites switch at their time (no blending).</summary>
public readonly record struct SpriteKey(float Time, Sprite? Sprite);

/// <summary>At <see cref="Time"/> seconds the operation of this name runs on the animated object.</summary>
public readonly record struct AnimationEvent(float Time, string Operation);
