/*
 * Fixes the names of the parents' corner's objects and the order of its pages, so the code that
 * builds a control and the code that looks for it agree. Names that vary by page, sound kind,
 * input mode or minutes are put together from the enum member's name or the number, so renaming a
 * member renames its objects too.
 */
namespace PipKitchen.Game.GrownUps.Corner;

/// <summary>Names of the parents' corner's objects, shared by its builder, the built-in player and tests.</summary>
public static class CornerLayout
{
    public const string Panel = "Parents_Corner";
    public const string Close = "Corner_Close";
    public const string Version = "Corner_Version";
    public const string FoldOutButton = "Parents_Btn";

    public enum Page { Sound, Seeing, Input, PlayTime, Language }

    /// <summary>
    /// The rig makes the tabs from top to bottom in this order and then looks up all five pages;
    /// one left out here would make that lookup throw.
    /// </summary>
    public static readonly Page[] Pages = [Page.Sound, Page.Seeing, Page.Input, Page.PlayTime, Page.Language];

    public static string Tab(Page page) => "Corner_Tab_" + page;
    public static string PageObject(Page page) => "Corner_Page_" + page;

    /// <summary>The key of the page's name in the text table.</summary>
    public static string TitleKey(Page page) => page switch
    {
        Page.Sound => "corner.page.sound",
        Page.Seeing => "corner.page.seeing",
        Page.Input => "corner.page.input",
        Page.PlayTime => "corner.page.playtime",
        _ => "corner.page.language",
    };

    public static string VolumeDown(Engine.Audio.AudioKind kind) => "Corner_" + kind + "_Down";
    public static string VolumeUp(Engine.Audio.AudioKind kind) => "Corner_" + kind + "_Up";
    public static string VolumeValue(Engine.Audio.AudioKind kind) => "Corner_" + kind + "_Value";

    public const string CaptionsNormal = "Corner_Captions_Normal";
    public const string CaptionsLarge = "Corner_Captions_Large";
    public const string MotionFull = "Corner_Motion_Full";
    public const string MotionReduced = "Corner_Motion_Reduced";
    public static string InputMode(int mode) => "Corner_Input_" + mode;
    /// <summary>
    /// Slower means more seconds a step, so this name belongs to the plus button.
    /// </summary>
    public const string ScanSlower = "Corner_Scan_Slower";
    public const string ScanFaster = "Corner_Scan_Faster";
    public const string ScanValue = "Corner_Scan_Value";
    public static string Minutes(int minutes) => "Corner_Minutes_" + minutes;
}
