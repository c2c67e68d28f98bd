using System.Text.Json.Serialization;

namespace Leafport.Game.Store;

/// <summary>One offer of the rotation, as the backend's catalogue defines it. Times are in seconds.</summary>
public sealed class SmartOfferData
{
    public string REWARD = "";

    /// <summary>Percent added to every count.</summary>
    public int BONUS;

    /// <summary>In buds: nothing here is sold for money.</summary>
    public int PRICE;
    public int DURATION;
    public string NEXT_SUCCESS = "";
    public int SUCCESS_COOLDOWN;
    public string NEXT_FAIL = "";
    public int FAIL_COOLDOWN;
    public bool IS_FOR_NON_PAYERS;

    [JsonIgnore]
    public string Id { get; private set; } = "";

    /// <summary>The catalogue names a text key, so the offer reads in the player's language.</summary>
    [JsonIgnore]
    public Term DisplayName { get; private set; }

    [JsonIgnore]
    public Term Description { get; private set; }

    [JsonIgnore]
    public int Duration => SettingsSmartOffers.Current is { IsMockData: true } settings ? settings.MockDuration : DURATION;

    /// <summary>Reads "name|description|JSON".</summary>
    /// <exception cref="FormatException">The text has another form.</exception>
    public static SmartOfferData Create(string id, string raw)
    {
        if (raw.Split('|') is not [var name, var description, var json] || SaveText.Json<SmartOfferData>(json) is not { } offer)
        {
            throw new FormatException("Smart offer raw data invalid " + raw);
        }

        (offer.Id, offer.DisplayName, offer.Description) = (id, new Term(name), new Term(description));
        return offer;
    }
}
