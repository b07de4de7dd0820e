namespace PipKitchen.Engine.Services;

/// <summary>The kinds of outside work the game waits on; each has its own simulated delay in headless runs.</summary>
public enum IoKind { Ping, Text, Bytes, File, Decode }
