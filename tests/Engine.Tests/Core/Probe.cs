/*
 * Turns engine callbacks into text so that tests can check their order and number. The callbacks
 * and message targets go through Note, which appends the label, a dot and the callback's name to
 * Journal, a list that several probes can share. The remaining fields are material for tests that
 * copy components.
 */
using System.Collections;
using PipKitchen.Engine;

namespace PipKitchen.Engine.Tests.Core;

/// <summary>A component that writes every lifecycle call into a shared journal.</summary>
internal sealed class Probe : Behaviour
{
    public List<string>? Journal;
    public string Label = "";
    public GameObject? Other;
    public Probe? OtherProbe;
    public int[] Numbers = { 1, 2, 3 };
    public List<GameObject> Links = new();
    private int _hidden = 7;
    [SerializeField] private int _kept = 1;
    public int Updates;

    public int Hidden { get => _hidden; set => _hidden = value; }
    public int Kept { get => _kept; set => _kept = value; }

    /// <summary>
    /// With no Journal set the note is dropped, so a probe also works for its fields alone.
    /// </summary>
    private void Note(string what) => Journal?.Add(Label + "." + what);

    protected internal override void Awake() => Note("Awake");
    protected internal override void OnEnable() => Note("OnEnable");
    protected internal override void Start() => Note("Start");
    /// <summary>
    /// Updates counts on each call, but the journal gets one entry for the first, however many
    /// frames run.
    /// </summary>
    protected internal override void Update() { Updates++; if (Updates == 1) Note("Update"); }
    protected internal override void OnDisable() => Note("OnDisable");
    protected internal override void OnDestroy() => Note("OnDestroy");

    public void Ping() => Note("Ping");
    public void Boom() => throw new InvalidOperationException("boom");
    public IEnumerator Steps() { Note("step0"); yield return null; Note("step1"); }
}
