using System.Text.Json.Serialization;

namespace PipKitchen.Game.Platform;

/// <summary>
/// The settings' JSON binding made at compile time, so reading them at start-up builds no converters
/// by reflection (a good part of the time the settings took before the first frame).
/// </summary>
[JsonSerializable(typeof(GameSettings))]
internal sealed partial class GameSettingsJson : JsonSerializerContext;
