namespace PipKitchen.Engine.Audio.Synth;

/// <summary>Basic oscillator shapes. Square uses the tone's pulse width.</summary>
public enum Waveform
{
    Sine,
    Square,
    Triangle,
    Saw,
}
