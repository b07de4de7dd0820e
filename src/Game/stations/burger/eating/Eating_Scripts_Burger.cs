using System.Numerics;
using PipKitchen.Engine;
using PipKitchen.Engine.Audio;
using PipKitchen.Game.Core;
using PipKitchen.Game.GrownUps.Corner;

namespace PipKitchen.Game.Stations.Burger;

/// <summary>
/// The burger being eaten: each tap munches and leaves a bite where the finger was; the twentieth bite
/// brings the next button in. Eating only works while the eating gate is open.
/// </summary>
public class Eating_Scripts_Burger : Behaviour
{
    public const int BitesToFinish = 20;
    public const string BiteTag = "Eat";
    public const string NextButtonName = "Next_Btn";

    public AudioSource? eat_s;
    public GameObject? Eat_Btn;
    public GameObject? Eat_Again;

    /// <summary>The "tap to eat" hand: gone once the burger is eaten, back when it is whole again.</summary>
    public GameObject? Eat_Hint;
    public GameObject? Next_Btn;
    public GameObject? TempParent;
    public GameObject? _prefab;

    private BoxCollider[] Tempcol = [];
    private Vector3 position;
    private int count;

    /// <summary>Bites taken since the scene started or since eat-again.</summary>
    public int Bites => count;

    protected override void Start() => count = 0;

    protected override void OnPointerDown()
    {
        if (GameManager.Instance._G_Eat != 1) return;
        if (TempParent is not null && TempParent.Transform.ChildCount > 0)
        {
            Tempcol = TempParent.GetComponentsInChildren<BoxCollider>();
            foreach (var c in Tempcol) c.Enabled = false;
        }
        if (!Engine.Input.WasPressedThisFrame) return;
        count++;
        if (eat_s is not null && !eat_s.IsPlaying) eat_s.Play();
        var origin = Engine.MainCamera.ScreenPointToRayOrigin(Engine.Input.ScreenPosition);
        position = new Vector3(origin.X, origin.Y, 0);
        if (_prefab is not null)
        {
            var bite = Engine.Instantiate(_prefab, position, Transform.LocalEulerAngles);
            bite.SetActive(true);
            bite.Tag = BiteTag;
        }
        if (count != BitesToFinish) return;
        Eat_Hint?.SetActive(false);
        var next = Engine.Find(NextButtonName);
        if (next is not null) Engine.Tweens.MoveLocalX(next, 0f, 1.5f).SetEase(Ease.OutBounce);
        StationCheer.Call(Engine, "Celebration_s");
        StationCheer.Call(Engine, "P_Winning_Star");
        if (EatingEndsTheDish) PlayTimeLimit.DishFinished(Engine, "the burger was eaten");
    }

    /// <summary>The eat-again button: the bites go and the burger is whole again.</summary>
    /// <summary>The eating scene's end finishes its dish; a table that eats before its done button leaves that to the button.</summary>
    protected virtual bool EatingEndsTheDish => true;

    public void Agin_Btn() => StartRoutine(EatAgain());

    private System.Collections.IEnumerator EatAgain()
    {
        yield return Wait.Seconds(0.1f);
        count = 0;
        foreach (var bite in Engine.FindGameObjectsWithTag(BiteTag)) Engine.Destroy(bite);
        Eat_Hint?.SetActive(true);
        if (Eat_Again is not null) Engine.Tweens.JumpLocal(Eat_Again, new Vector3(10, 4, 0), 1f, 1, 1f);
        if (Next_Btn is not null) Engine.Tweens.MoveLocalX(Next_Btn, 10f, 1.5f).SetEase(Ease.OutBounce);
        if (Eat_Btn is not null) Engine.Tweens.JumpLocal(Eat_Btn, new Vector3(0, 4, 0), 1f, 1, 1f);
    }
}
