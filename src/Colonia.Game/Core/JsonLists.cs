using System.Text.Json.Serialization;

namespace Colonia.Game.Core;

/// <summary>Compact JSON for the lists kept in preferences.</summary>
[JsonSerializable(typeof(List<string>))]
[JsonSerializable(typeof(List<int>))]
internal sealed partial class JsonLists : JsonSerializerContext;
