using System.Collections;
using System.Globalization;
using System.Numerics;
using PipKitchen.Engine;
using PipKitchen.Engine.Audio;
using PipKitchen.Game.Core;

namespace PipKitchen.Game.Economy;

// The skill side: every tapped big coin (and coin bubble) sends a star that fills one step of the skill bar;
// a full bar becomes one more skill star and the bar starts again from empty.
public sealed partial class CoinHandler
{
    public static readonly Color FillTint = new(1f, 137f / 255f, 137f / 255f, 1f);

    public GameObject? _StarBar;
    public GameObject? _StarParent;
    public GameObject? _StarPrefeb;
    public Image? _SkillBar;
    public float _SkillBarSkillSet = 10f;
    public Text? _SkillStarText;
    public bool _StopCorutine;

    // Steps are applied one after another, so stars that land together each count once.
    private bool _filling;

    public void ReSet_SkillBar()
    {
        var prefs = Engine.Prefs;
        var stars = prefs.GetInt(saved_keys.SkillStarCount);
        if (_SkillStarText is not null)
        {
            if (stars != 0)
            {
                _SkillStarText.GameObject.SetActive(true);
                _SkillStarText.Content = stars.ToString(CultureInfo.InvariantCulture);
            }
            else _SkillStarText.GameObject.SetActive(false);
        }
        if (_SkillBar is not null) _SkillBar.FillAmount = prefs.GetFloat(saved_keys.SkillBarValue);
    }

    public void GenerateStar(Vector3 _starPos) => StartRoutine(InstantiateSkillStar(_starPos));

    /// <summary>A flying coin and a skill star from the same point (coin bubbles).</summary>
    public void GenerateCoin_Star(Vector3 _Pos)
    {
        StartRoutine(InstantiateCoin(_Pos));
        StartRoutine(InstantiateSkillStar(_Pos));
    }

    /// <summary>A skill star jumps to the star bar and fills one step; unlike a coin it earns nothing.</summary>
    public IEnumerator InstantiateSkillStar(Vector3 position) => Fly(_StarPrefeb, _StarParent, position, _StarBar, jump: true, AddOneStep);

    private void AddOneStep(GameObject _) => StartRoutine(FillSkillBar(1));

    /// <summary>One step of the skill bar per call.</summary>
    public IEnumerator FillSkillBar(int addSkill)
    {
        while (_filling) yield return null;
        _filling = true;
        var step = addSkill / _SkillBarSkillSet;
        var v = Engine.Prefs.GetFloat(saved_keys.SkillBarValue);
        if (_SkillBar is not null) Engine.Tweens.Fill(_SkillBar, v + step, step);
        yield return Wait.Seconds(step / 2f);
        if (_SkillBar is not null) _SkillBar.Color = FillTint;
        yield return Wait.Seconds(step / 2f);
        var saved = v + step;
        Engine.Prefs.SetFloat(saved_keys.SkillBarValue, saved);
        if (_SkillBar is not null) _SkillBar.Color = Color.White;
        if (saved >= 1f)
        {
            StartRoutine(CompleteSkillBar());
            while (!_StopCorutine) yield return null;
            _StopCorutine = false;
        }
        _filling = false;
    }

    public IEnumerator CompleteSkillBar()
    {
        var prefs = Engine.Prefs;
        prefs.SetInt(saved_keys.SkillStarCount, prefs.GetInt(saved_keys.SkillStarCount) + 1);
        if (_SkillStarText is not null)
        {
            var starText = _SkillStarText.GameObject;
            starText.SetActive(true);
            Engine.Tweens.ScaleXY(starText, 1.2f, 0.5f).SetEase(Ease.Linear);
            starText.GetComponent<AudioSource>()?.Play();
        }
        yield return Wait.Seconds(0.5f);
        if (_SkillStarText is not null) Engine.Tweens.ScaleXY(_SkillStarText.GameObject, 1f, 0.5f).SetEase(Ease.Linear);
        prefs.SetFloat(saved_keys.SkillBarValue, 0f);
        ReSet_SkillBar();
        _StopCorutine = true;
    }
}
