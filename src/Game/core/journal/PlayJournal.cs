using System.Runtime.CompilerServices;
using PipKitchen.Engine;

namespace PipKitchen.Game.Core;

/// <summary>
/// What the game tells an onlooker about the moves that matter for its promises: every change of the coin
/// balance with the object it came from, and every level started or completed. Nothing is kept until someone
/// switches <see cref="Recording"/> on (the built-in player's invariant checker does, and empties it each frame).
/// One journal per engine, so runs side by side never mix.
/// </summary>
public sealed class PlayJournal
{
    private static readonly ConditionalWeakTable<GameEngine, PlayJournal> Journals = new();

    private PlayJournal() { }

    /// <summary>The journal of this engine's run.</summary>
    public static PlayJournal Of(GameEngine engine) => Journals.GetValue(engine, static _ => new PlayJournal());

    public bool Recording { get; set; }

    /// <summary>Balance changes since the last <see cref="Clear"/>.</summary>
    public List<CoinEntry> Coins { get; } = new();

    /// <summary>Levels started and completed since the last <see cref="Clear"/>.</summary>
    public List<LevelEntry> Levels { get; } = new();

    internal void Coin(int delta, GameObject source, int balanceAfter)
    {
        if (Recording) Coins.Add(new CoinEntry(delta, source, source.IsAlive() && source.ActiveInHierarchy, balanceAfter));
    }

    internal void Level(LevelTrack track, LevelMove move, int index)
    {
        if (Recording) Levels.Add(new LevelEntry(track, move, index));
    }

    public void Clear()
    {
        Coins.Clear();
        Levels.Clear();
    }
}

/// <summary>One change of the balance: by how much, the object the child saw it come from (and whether it was showing), and the balance after it.</summary>
public readonly record struct CoinEntry(int Delta, GameObject Source, bool SourceActive, int BalanceAfter);

/// <summary>The two ladders of levels: the level path ("level_Val") and the burger levels ("Lock_Level").</summary>
public enum LevelTrack { Path, Burger }

public enum LevelMove { Started, Completed, Bought }

/// <summary>A level (0-based index on its ladder) started, completed or bought.</summary>
public readonly record struct LevelEntry(LevelTrack Track, LevelMove Move, int Index);
