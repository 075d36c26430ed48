/*
 * Rebuilds a GameData from JSON text. Read starts from a new game, hands each top-level member to
 * ReadMember, which converts it with the small helpers below, and finally asks SavedGameCheck
 * whether the result can be played. The helpers do not handle errors themselves: a missing
 * property, wrong type or bad number throws, and the one catch in Read turns that into null and a
 * fault. A caller therefore gets either a checked game or none, not a half-filled one.
 */
using System.Globalization;
using System.Text.Json;

namespace SubGames.CardGames.TwentyNine.Scripts.TwentyNine;

/// <summary>Reads a saved game on top of a new one: stored lists are appended, stored maps are merged, and the rest is replaced.</summary>
public static class SavedGameReader
{
    /// <summary>The game in the text, or null when the text is empty, unreadable or cannot be a game.</summary>
    public static GameData? Read(string text) => Read(text, out _);

    /// <param name="fault">What is wrong with a text that is not empty and yet no game; null when there is none.</param>
    public static GameData? Read(string text, out string? fault)
    {
        fault = null;
        // Empty text means no saved game, which is no fault, so both results stay null. This
        // stands outside the try, so text itself must not be null.
        if (text.Length == 0)
            return null;

        try
        {
            // The document is disposed on leaving the block. That works because the helpers copy
            // numbers, flags and lists out at once and keep no JsonElement.
            using var document = JsonDocument.Parse(text);
            var data = new GameData();
            // A root that is not an object throws here and ends in the catch.
            foreach (var member in document.RootElement.EnumerateObject())
                ReadMember(data, member.Name, member.Value);

            if (SavedGameCheck.IsPlayable(data))
                return data;
            // The text parsed, so no exception supplies a message and the fault has to be worded
            // here.
            fault = "its hands, scores or phase cannot be a game";
            return null;
        }
        catch (Exception error)
        {
            // Whatever is wrong with the text, it must not keep the table from opening.
            Log.Debug($"__GetSavedGameData: {error.Message}");
            fault = error.Message;
            return null;
        }
    }

    private static void ReadMember(GameData data, string name, JsonElement value)
    {
        // Names decide, not positions, so members may come in any order. Unknown names are
        // skipped, and an absent member keeps its value from the new game. Without currGameState,
        // for example, the phase stays RoundBegin, which SavedGameCheck rejects.
        switch (name)
        {
            case "isJackPlayed": Merge(data.isJackPlayed, value); break;
            case "isNinePlayed": Merge(data.isNinePlayed, value); break;
            case "isAcePlayed": Merge(data.isAcePlayed, value); break;
            case "isTenPlayed": Merge(data.isTenPlayed, value); break;
            case "isTrumpPlayedAgainstCardType": Merge(data.isTrumpPlayedAgainstCardType, value); break;
            case "playerICards": data.playerICards.AddRange(value.EnumerateArray().Select(Cards)); break;
            case "playerToCards": Merge(data.playerToCards, value); break;
            case "lastHandCards": data.lastHandCards.AddRange(Cards(value)); break;
            case "lastHandSeq": data.lastHandSeq.AddRange(value.EnumerateArray().Select(seat => seat.GetInt32())); break;
            case "lastHandWinningCardIndex": data.lastHandWinningCardIndex = value.GetInt32(); break;
            // Null is a regular value here, for rounds without a seventh card; Card would throw on
            // it, as it looks up properties.
            case "seventhCard": data.seventhCard = value.ValueKind == JsonValueKind.Null ? null : Card(value); break;
            case "trumpCardType": data.trumpCardType = (TNCardType)value.GetInt32(); break;
            case "clientTeamData": data.clientTeamData = Team(value); break;
            case "opponentTeamData": data.opponentTeamData = Team(value); break;
            case "bidWinnerIndex": data.bidWinnerIndex = value.GetInt32(); break;
            case "winningBid": data.winningBid = value.GetInt32(); break;
            case "currRoundCount": data.currRoundCount = value.GetInt32(); break;
            case "currHandCount": data.currHandCount = value.GetInt32(); break;
            case "dealerIndex": data.dealerIndex = value.GetInt32(); break;
            case "marriagePlayerIndex": data.marriagePlayerIndex = value.GetInt32(); break;
            case "singleHandPlayerIndex": data.singleHandPlayerIndex = value.GetInt32(); break;
            case "doubleRoundPlayerIndex": data.doubleRoundPlayerIndex = value.GetInt32(); break;
            case "redoubleRoundPlayerIndex": data.redoubleRoundPlayerIndex = value.GetInt32(); break;
            case "teamWithoutTrumpIndex": data.teamWithoutTrumpIndex = value.GetInt32(); break;
            case "handWinner": data.handWinner = value.GetInt32(); break;
            case "isTrumpShown": data.isTrumpShown = value.GetBoolean(); break;
            case "isSingleHandLost": data.isSingleHandLost = value.GetBoolean(); break;
            case "isSeventhCardTrump": data.isSeventhCardTrump = value.GetBoolean(); break;
            case "isShowingSeventhCard": data.isShowingSeventhCard = value.GetBoolean(); break;
            // An enum cast accepts any number: 42 becomes a phase without a name, and it is the
            // range test in SavedGameCheck that turns it down.
            case "currGameState": data.currGameState = (GameState)value.GetInt32(); break;
        }
    }

    /// <summary>
    /// Suits that the text leaves out keep the false that the new game gave them.
    /// </summary>
    private static void Merge(Dictionary<string, bool> flags, JsonElement json)
    {
        foreach (var entry in json.EnumerateObject())
            flags[entry.Name] = entry.Value.GetBoolean();
    }

    private static void Merge(Dictionary<int, List<TwentyNineCard>> hands, JsonElement json)
    {
        // JSON names are strings, so the seat "2" has to be parsed to the key 2. A name that is no
        // number throws and rejects the save; whether the seat exists is tested later by
        // SavedGameCheck.
        foreach (var entry in json.EnumerateObject())
            hands[int.Parse(entry.Name, CultureInfo.InvariantCulture)] = Cards(entry.Value);
    }

    /// <summary>
    /// Both numbers are required: unlike a top-level member, a missing one throws instead of
    /// falling back to 0.
    /// </summary>
    private static TeamData Team(JsonElement json) =>
        new() { gameScoreCount = json.Number("gameScoreCount"), roundScoreCount = json.Number("roundScoreCount") };

    private static List<TwentyNineCard> Cards(JsonElement json) => [.. json.EnumerateArray().Select(Card)];

    /// <summary>
    /// The initializer runs after the constructor, so the stored values win over any that the
    /// constructor set. That is why SavedGameCheck compares CardType and CardPoint with the card's
    /// suit and value afterwards.
    /// </summary>
    private static TwentyNineCard Card(JsonElement json) => new(json.Number("CardValue"), (TNCardType)json.Number("TnCardType"))
    {
        playedAsTrump = json.GetProperty("playedAsTrump").GetBoolean(),
        CardType = (CardType)json.Number("CardType"),
        Value = json.Number("Value"),
        CardPoint = json.Number("CardPoint"),
    };

    /// <summary>
    /// Throws when the property is missing, is not a number or does not fit an int, such as 1.5 or
    /// 3000000000.
    /// </summary>
    private static int Number(this JsonElement json, string name) => json.GetProperty(name).GetInt32();
}
