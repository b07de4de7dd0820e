/*
 * Checks the starting values of the run-wide game record and that ProcessWideState.ResetAll brings
 * static state back to them. FreshRun resets before and after each test, so the values seen first
 * are true defaults. The last test inspects the whole game assembly by reflection instead of using
 * sample values, so a newly added static field is covered too.
 */
using System.Numerics;
using System.Reflection;
using PipKitchen.Game.Core;

namespace PipKitchen.Game.Tests.Core;

public sealed class GameStateTests : FreshRun
{
    [Fact]
    public void FirstUseStartsAtLevelOneWithEverythingElseZero()
    {
        var gm = GameManager.Instance;
        Assert.Equal(1, gm.level_no);
        Assert.Equal(Vector3.Zero, gm.is_old_position);
        Assert.Null(gm.Tk_2d_Obj);
        // Going through the fields by reflection covers later int fields without an edit here;
        // level_no is skipped because it starts at 1.
        foreach (var f in typeof(GameManager).GetFields(BindingFlags.Instance | BindingFlags.Public))
            if (f.FieldType == typeof(int) && f.Name != nameof(GameManager.level_no))
                Assert.True((int)f.GetValue(gm)! == 0, f.Name + " should start at 0");
    }

    [Fact]
    public void LaterUsesSeeTheSameRecordUntilTheStateIsReset()
    {
        GameManager.Instance._G_Machine = 2;
        GameManager.Instance.level_no = 7;
        Assert.Same(GameManager.Instance, GameManager.Instance);
        Assert.Equal(2, GameManager.Instance._G_Machine);

        // These two classes differ only in letter case and hold separate statics, so each needs
        // its own check after the reset.
        level_selection.temp_level_value = 5;
        Level_Selection.temp_level_No = 3;
        ProcessWideState.ResetAll();

        Assert.Equal(1, GameManager.Instance.level_no);
        Assert.Equal(0, GameManager.Instance._G_Machine);
        Assert.Equal(0, level_selection.temp_level_value);
        Assert.Equal(0, Level_Selection.temp_level_No);
    }

    [Fact]
    public void EveryClassWithRunWideStaticsIsResetByTheOneMechanism()
    {
        // A static field that is neither constant nor read-only is run-wide state: its class must be marked
        // so that ResetAll reaches it (otherwise one test's run leaks into the next).
        var marked = ProcessWideState.MarkedTypes(typeof(GameManager).Assembly).ToHashSet();
        var unmarked = new List<string>();
        foreach (var t in typeof(GameManager).Assembly.GetTypes())
        {
            if (t.IsDefined(typeof(System.Runtime.CompilerServices.CompilerGeneratedAttribute)) || marked.Contains(t)) continue;
            // DeclaredOnly reports a field under the class that declares it, which is the class
            // that needs the mark. Names are collected first so that one failure lists them all.
            foreach (var f in t.GetFields(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
                if (!f.IsInitOnly && !f.IsLiteral && !f.IsDefined(typeof(System.Runtime.CompilerServices.CompilerGeneratedAttribute)))
                    unmarked.Add(t.FullName + "." + f.Name);
        }
        Assert.Empty(unmarked);
    }
}
