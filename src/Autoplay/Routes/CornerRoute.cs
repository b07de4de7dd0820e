/*
 * Drives the parents' corner by simulated taps, from the main menu through the gate and then tab
 * by tab. The argument check admits only an empty text or a known page word; the play step turns
 * that word into the index of the last page to visit. For each page up to it, the route taps the
 * tab, lets a helper try that page's controls, then pauses.
 */
using System.Collections;
using PipKitchen.Engine.Audio;
using PipKitchen.Game.Core;
using PipKitchen.Game.GrownUps.Corner;
using C = PipKitchen.Game.GrownUps.Corner.CornerLayout;
using M = PipKitchen.Game.Scenes.Shell.MainMenuLayout;

namespace PipKitchen.Autoplay;

/// <summary>
/// "corner": a grown-up opens the parents' corner from the menu's fold-out, answers the gate and looks at
/// every page in turn, trying a control or two on each; "corner:PAGE" stops on that page (sound, seeing,
/// input, play-time, language), for a look or a screenshot of it.
/// </summary>
[AutoplayRoute(Name, Summary = "the parents' corner, opened through the gate, page by page (corner:PAGE stops on that page)")]
internal sealed class CornerRoute : IAutoplayRoute
{
    public const string Name = "corner";

    /// <summary>
    /// A word's position here is used as an index into C.Pages, so both lists must keep the same
    /// order.
    /// </summary>
    private static readonly string[] PageWords = ["sound", "seeing", "input", "play-time", "language"];

    /// <summary>
    /// The match is exact and case-sensitive: "seeing" passes, "Seeing" is refused.
    /// </summary>
    public string? CheckArgument(string argument)
        => argument.Length == 0 || Array.IndexOf(PageWords, argument) >= 0 ? null : "the corner's pages are " + string.Join(", ", PageWords);

    public IEnumerator Play(AutoplayPlayer player, string argument)
    {
        yield return player.WaitForScene(SceneNames.MainMenu, patience: 30f);
        yield return player.Seconds(2f);
        yield return player.Tap(M.MenuButton);
        yield return player.Tap(C.FoldOutButton);
        yield return ScriptedGrownUp.AnswerGate(player);
        yield return player.WaitFor(() => ParentsCorner.Of(player.Engine) is { IsOpen: true }, "the parents' corner to open");
        // Earlier pages are still played on the way: "input" gives 2, so pages 0, 1 and 2 are
        // visited. An unchecked word would give -1 and visit none.
        var last = argument.Length == 0 ? C.Pages.Length - 1 : Array.IndexOf(PageWords, argument);
        for (var i = 0; i <= last; i++)
        {
            var page = C.Pages[i];
            yield return player.Tap(C.Tab(page));
            yield return Try(player, page);
            yield return player.Seconds(1.5f);
        }
    }

    private static IEnumerator Try(AutoplayPlayer player, C.Page page)
    {
        // A page without a case, such as language, is only opened and looked at.
        switch (page)
        {
            case C.Page.Sound:
                for (var i = 0; i < 3; i++) yield return player.Tap(C.VolumeDown(AudioKind.Music));
                yield return player.Tap(C.VolumeDown(AudioKind.Voice));
                break;
            case C.Page.Seeing:
                yield return player.Tap(C.CaptionsLarge);
                yield return player.Tap(C.MotionReduced);
                break;
            case C.Page.Input:
                yield return player.Tap(C.InputMode(3));
                yield return player.Tap(C.ScanSlower);
                break;
            case C.Page.PlayTime:
                yield return player.Tap(C.Minutes(20));
                break;
        }
    }
}
