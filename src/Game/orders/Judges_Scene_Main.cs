/*
 * Runs the judging of a finished dish as a chain of timed coroutines. Start places the carried
 * dish and moves the order record away, then Start_Action switches the eating on and, about three
 * seconds later, off. The stop step reads the marks once, picks happy or sad mouths, reports the
 * dish to the play-time limit and brings in the star button. Pressing that button opens the
 * pop-up; the record and the dish copy stay alive until the pop-up's own buttons destroy them.
 */
using System.Collections;
using System.Numerics;
using PipKitchen.Engine;
using PipKitchen.Game.GrownUps.Corner;

namespace PipKitchen.Game.Orders;

/// <summary>
/// The judges' show: five figures taste the dish for about 3 s, then hold up their boards and smile or look
/// sad by the dish's marks, and the star button slides in.
/// </summary>
public sealed class Judges_Scene_Main : Behaviour
{
    public const string BurgerTopName = "burger_top";
    public const string AchievementsButton = "Achievements Button";
    /// <summary>
    /// The bound is included and equals the three-star bound in Judges_Stars, so 6 marks give
    /// smiles and three stars, while 5 give sad mouths and two. Change both together.
    /// </summary>
    public const float HappyFromMarks = 6f;

    public GameObject? Ch_1a_Eat_Anim, Ch_1b_Eat_Anim, Ch_2a_Eat_Anim, Ch_2b_Eat_Anim, Ch_3_Eat_Anim;
    public GameObject? Ch_1a_Hand, Ch_1b_Hand, Ch_2a_Hand, Ch_2b_Hand, Ch_3_Hand;
    public GameObject? Ch_1_Points_Board, Ch_2_Points_Board, Ch_3_Points_Board;
    public GameObject? Ch_1a_Happy_Lip, Ch_1b_Happy_Lip, Ch_2a_Happy_Lip, Ch_2b_Happy_Lip, Ch_3_Happy_Lip;
    public GameObject? Ch_1a_Sad_Lip, Ch_1b_Sad_Lip, Ch_2a_Sad_Lip, Ch_2b_Sad_Lip, Ch_3_Sad_Lip;
    public GameObject? Ch_1a_Normal_Lip, Ch_1b_Normal_Lip, Ch_2a_Normal_Lip, Ch_2b_Normal_Lip, Ch_3_Normal_Lip;
    public GameObject? Star_Pop_Btn;
    public GameObject? Star_Pop_Up;

    /// <summary>
    /// Where the tasted dish stands: on the table's front rail, below the middle judge's face (higher up it
    /// hid the face the children watch for the verdict).
    /// </summary>
    public static readonly Vector3 DishOnTable = new(0f, -0.45f, 1f);

    protected override void Start()
    {
        // The record is only moved, not destroyed, because it is a kept object that the star
        // pop-up's buttons remove later.
        if (Engine.Find(Donut_Controller_Comparison_KV.ObjectName) is { } record) record.Transform.LocalPosition = new Vector3(0f, 150f, 0f);
        if (Engine.Find(DishSnapshot.KeptName) is { } dish)
        {
            dish.Transform.LocalPosition = DishOnTable;
            dish.Transform.LocalScale = new Vector3(0.4f, 0.4f, 1f);
            // Found by name, which works on the copy because DishSnapshot keeps the source names.
            // Only Y changes, in the parent's space.
            if (Engine.Find(BurgerTopName) is { } top) top.Transform.LocalPosition = top.Transform.LocalPosition with { Y = 0.36f };
        }
        if (Engine.Find(AchievementsButton) is { } achievements) achievements.Transform.LocalScale = new Vector3(0.7f, 0.7f, 1f);
        StartRoutine(Start_Action());
    }

    public IEnumerator Start_Action()
    {
        yield return Wait.Seconds(0.1f);
        StartRoutine(Ch_Eat_Anim());
        // Counted from the start of eating's own 0.1 s delay: eating shows at about 0.2 s and
        // stops at about 3.3 s.
        yield return Wait.Seconds(3.1f);
        StartRoutine(Ch_Stop_Eat_Anim());
    }

    public IEnumerator Ch_Eat_Anim()
    {
        yield return Wait.Seconds(0.1f);
        SetAll(true, Ch_1a_Eat_Anim, Ch_1b_Eat_Anim, Ch_2a_Eat_Anim, Ch_2b_Eat_Anim, Ch_3_Eat_Anim);
    }

    public IEnumerator Ch_Stop_Eat_Anim()
    {
        yield return Wait.Seconds(0.1f);
        SetAll(false, Ch_1a_Eat_Anim, Ch_1b_Eat_Anim, Ch_2a_Eat_Anim, Ch_2b_Eat_Anim, Ch_3_Eat_Anim);
        SetAll(true, Ch_1a_Hand, Ch_1b_Hand, Ch_2a_Hand, Ch_2b_Hand, Ch_3_Hand);
        var boardScale = new Vector3(0.33f, 0.33f, 0f);
        foreach (var board in new[] { Ch_1_Points_Board, Ch_2_Points_Board, Ch_3_Points_Board })
            if (board is not null) board.Transform.LocalScale = boardScale;
        // Without a live score the marks count as 0, which leads to the sad mouths.
        var marks = No_Count._inst is { } score && score.IsAlive() ? score.marks_total : 0f;
        StartRoutine(marks >= HappyFromMarks ? Happy_Lips_Active() : Sad_Lips_Active());
        // In order mode 1 the limit ignores a finish unless endsAnOrder is true, so dropping it
        // would let play run on past the limit here.
        PlayTimeLimit.DishFinished(Engine, "the judges' verdict", endsAnOrder: true);
        if (Star_Pop_Btn is { } button) Engine.Tweens.MoveAnchoredX(button, -25f, 1.5f).SetEase(Ease.OutBounce);
    }

    public IEnumerator Happy_Lips_Active()
    {
        yield return Wait.Seconds(0.01f);
        // The normal mouths go 0.01 s after this starts, so the new ones are already showing and
        // no face is left without a mouth.
        StartRoutine(Normals_Lip_Deactive());
        SetAll(true, Ch_1a_Happy_Lip, Ch_1b_Happy_Lip, Ch_2a_Happy_Lip, Ch_2b_Happy_Lip, Ch_3_Happy_Lip);
    }

    public IEnumerator Sad_Lips_Active()
    {
        yield return Wait.Seconds(0.01f);
        StartRoutine(Normals_Lip_Deactive());
        SetAll(true, Ch_1a_Sad_Lip, Ch_1b_Sad_Lip, Ch_2a_Sad_Lip, Ch_2b_Sad_Lip, Ch_3_Sad_Lip);
    }

    public IEnumerator Normals_Lip_Deactive()
    {
        yield return Wait.Seconds(0.01f);
        SetAll(false, Ch_1a_Normal_Lip, Ch_1b_Normal_Lip, Ch_2a_Normal_Lip, Ch_2b_Normal_Lip, Ch_3_Normal_Lip);
    }

    public void Show_Star_Pop_Up_F()
    {
        // Judges_Stars lights its stars in OnEnable, so the score must still be alive when the
        // pop-up is activated.
        Star_Pop_Up?.SetActive(true);
        Star_Pop_Btn?.SetActive(false);
    }

    private static void SetAll(bool shown, params GameObject?[] objects)
    {
        // Null entries are skipped, so a figure with an unassigned part doesn't stop the others.
        foreach (var obj in objects) obj?.SetActive(shown);
    }
}
