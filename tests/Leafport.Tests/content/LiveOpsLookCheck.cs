/*
 * Loads the live-ops catalogue itself and inspects each value as the loader hands it over with its
 * location. Picture names are looked up in the store atlas from the lint's settings, and colours
 * are tried with LiveOpsLook.ColourOf, where null means unreadable.
 */
using Leafport.Services.LiveOps;

namespace Leafport.Tests.Content;

/// <summary>Every picture that the live-ops content names is in the store's atlas, and every colour it gives can be read.</summary>
public sealed class LiveOpsLookCheck : IContentCheck
{
    public void Run(ContentLint lint)
    {
        var atlas = lint.Asset<SettingsInappAndPacks>().StoreItemAtlas;
        World.Current.Content.Load<LiveOpsCatalogue>("services/liveops", (value, location) =>
        {
            // The typed lists in the last arm give the bracketed lists above them their type;
            // values of other kinds yield nothing to check.
            var (pictures, colours) = value switch
            {
                StoreItem item => ([item.SpriteAsset, item.CustomBackground, .. item.OverrideImages], [item.VfxColor]),
                SmartOffer offer => ([offer.SpriteAsset], []),
                OfferUiSettings look => ([look.CharacterImageLocal, look.NotificationImageLocal], [look.VfxColor, look.BgColor]),
                _ => (new List<string>(), new List<string>()),
            };
            // An empty name passes as no picture given, and an empty colour likewise below.
            foreach (var picture in pictures.Where(name => name.Length > 0 && !atlas.ContainsKey(name)))
            {
                lint.Report(location, $"'{picture}' is no picture of the store's atlas");
            }

            foreach (var colour in colours.Where(text => text.Length > 0 && LiveOpsLook.ColourOf(text) is null))
            {
                lint.Report(location, $"'{colour}' is no colour");
            }
        });
    }
}
