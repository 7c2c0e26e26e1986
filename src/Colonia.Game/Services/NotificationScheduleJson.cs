using System.Text.Json.Serialization;

namespace Colonia.Game.Services;

[JsonSourceGenerationOptions(WriteIndented = true, PropertyNamingPolicy = JsonKnownNamingPolicy.CamelCase)]
[JsonSerializable(typeof(List<ScheduledNotificationEntry>))]
internal sealed partial class NotificationScheduleJson : JsonSerializerContext;
