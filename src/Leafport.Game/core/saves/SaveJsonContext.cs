using System.Text.Json.Serialization;
using Leafport.Game.Store;

namespace Leafport.Game.Core;

/// <summary>
/// Saved records whose converters are written at build time rather than made by reflection on their first read, which
/// compiles some fifty methods on the frame that reads them: those that a panel reads as it first shows. Their JSON is
/// the same as the reflected one's, under the same rules of <see cref="SaveJsonFormat"/>.
/// </summary>
[JsonSourceGenerationOptions(IncludeFields = true)]
[JsonSerializable(typeof(SettingsAds.AdDailyRewards))]
internal sealed partial class SaveJsonContext : JsonSerializerContext;
