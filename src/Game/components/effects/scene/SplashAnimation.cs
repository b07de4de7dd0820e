/*
 * Walks named scene objects through a chain of tweens, in which the first object of a pair carries
 * the callback and the second only runs alongside. Completion callbacks and Invoke call the public
 * step methods by name, from AngularBarMove down to NameEffect, whose loop has no end. The private
 * helpers find objects by name and pass durations through Seconds, which divides by Tempo (2 s at
 * Tempo 2 takes 1 s) and leaves them unchanged when Tempo is zero, negative or not finite. A
 * missing object is skipped without a log, and a callback it would have carried is not run.
 */
using System.Numerics;
using PipKitchen.Engine;
using PipKitchen.Game.Components;

namespace PipKitchen.Game.Components;

/// <summary>
/// The maker's logo assembling itself: two arrows bounce in, the slanted lines slide and fill, the
/// straight lines stretch, the face drops in, and the name grows and breathes. Each step starts the next
/// when its tween ends. <see cref="Tempo"/> plays the whole sequence faster (1 = the logo's own timing).
/// </summary>
public sealed class SplashAnimation : Behaviour
{
    public const string PinkArrow = "Pink-Arrow", BlueArrow = "Blue-Arrow";
    public const string PinkAngularLine = "Pink-Angular-Line", BlueAngularLine = "Blue-Angular-Line";
    public const string PinkStraightLine = "Pink-Straight-Line", BlueStraightLine = "Blue-Straight-Line";
    public const string OpenEye = "Open-Eye", NameParent = "NameParent";
    public const string FirstWord = "Name-First-Word", SecondWord = "Name-Second-Word";

    /// <summary>The logo's face, hidden until its turn.</summary>
    public GameObject? FacialParent;

    /// <summary>How many times faster than the logo's own timing the sequence plays.</summary>
    public float Tempo = 1f;

    protected override void Start()
    {
        MoveXY(PinkArrow, new Vector2(-1.55f, 0.01f), 2f, Ease.InOutBounce, nameof(AngularBarMove));
        MoveXY(BlueArrow, new Vector2(1.549f, -0.016f), 2f, Ease.InOutBounce);
    }

    /// <summary>
    /// The lines first slide outwards (pink to x -1.73), and AngularBarOnOrignal then brings them
    /// in to x -1.2 and 1.2.
    /// </summary>
    public void AngularBarMove()
    {
        ShowImage(PinkAngularLine);
        ShowImage(BlueAngularLine);
        MoveXY(PinkAngularLine, new Vector2(-1.73f, 0.57f), 0.2f, Ease.Linear, nameof(AngularBarOnOrignal));
        MoveXY(BlueAngularLine, new Vector2(1.7f, 0.5f), 0.2f, Ease.Linear);
    }

    public void AngularBarOnOrignal()
    {
        MoveXY(PinkAngularLine, new Vector2(-1.2f, 0f), 0.5f, Ease.Linear, nameof(FillAmount));
        MoveXY(BlueAngularLine, new Vector2(1.2f, 0f), 0.5f, Ease.Linear);
    }

    public void FillAmount()
    {
        StartFill(PinkAngularLine);
        StartFill(BlueAngularLine);
        // A timer leads on here because the fill reports no end. FillUpFast counts 20 frames
        // whatever the Tempo, so only this wait gets shorter.
        Invoke(nameof(CenterBarOn), Seconds(0.25f));
    }

    public void CenterBarOn()
    {
        // Stretches past full height to 1.5; CenterBarOrignal then settles both bars at scale 1.
        ScaleY(PinkStraightLine, 1.5f, 1f, nameof(CenterBarOrignal));
        ScaleY(BlueStraightLine, 1.5f, 1f);
    }

    public void CenterBarOrignal()
    {
        ScaleXY(PinkStraightLine, Vector2.One, 0.5f);
        ScaleXY(BlueStraightLine, Vector2.One, 0.5f);
        Invoke(nameof(FaceActive), Seconds(0.5f));
        FaceActive();
    }

    public void FaceActive()
    {
        // Only the face's tween leads to NameActive, so without FacialParent the name is not
        // brought in.
        if (FacialParent is null) return;
        FacialParent.SetActive(true);
        Engine.Tweens.MoveXY(FacialParent, new Vector2(0f, -1f), Seconds(1f)).SetEase(Ease.OutBounce).OnComplete(GameObject, nameof(NameActive));
    }

    public void NameActive()
    {
        // The bobbing keeps BobEffect's own leg time, which Tempo does not change.
        if (Find(OpenEye) is { } eye) eye.AddComponent<DownArrowEffect>();
        ScaleY(FirstWord, 1f, 1f, nameof(NameEffect));
        ScaleY(SecondWord, 1f, 1f);
    }

    public void NameEffect()
    {
        if (Find(NameParent) is { } name)
            Engine.Tweens.ScaleXY(name, new Vector2(0.9f, 0.9f), Seconds(0.5f)).SetEase(Ease.Linear).SetLoops(-1, LoopType.PingPong);
    }

    // ------------------------------------------------------------------ steps

    private float Seconds(float s) => Tempo > 0f && float.IsFinite(Tempo) ? s / Tempo : s;

    private void MoveXY(string name, Vector2 to, float seconds, Ease ease, string? then = null)
    {
        if (Find(name) is not { } obj) return;
        var tween = Engine.Tweens.MoveXY(obj, to, Seconds(seconds)).SetEase(ease);
        // The callback goes to this object, not the moved one, so it must name a method here.
        if (then is not null) tween.OnComplete(GameObject, then);
    }

    private void ScaleY(string name, float y, float seconds, string? then = null)
    {
        if (Find(name) is not { } obj) return;
        var tween = Engine.Tweens.ScaleY(obj, y, Seconds(seconds)).SetEase(Ease.Linear);
        if (then is not null) tween.OnComplete(GameObject, then);
    }

    private void ScaleXY(string name, Vector2 to, float seconds)
    {
        if (Find(name) is { } obj) Engine.Tweens.ScaleXY(obj, to, Seconds(seconds)).SetEase(Ease.Linear);
    }

    private void ShowImage(string name)
    {
        if (Find(name)?.GetComponent<Image>() is { } image) image.Enabled = true;
    }

    private void StartFill(string name)
    {
        if (Find(name)?.GetComponent<FillUpFast>() is { } fill) fill.Enabled = true;
    }
}
