/*
 * Turns a GameData into one flat JSON object and returns it as a string. Write opens the object,
 * WriteCollections adds the flags, hands and last trick, and WriteRound follows with the scalars,
 * scores and enums. Both build on small extension methods that put a single value, list or object
 * on the shared writer, so every call adds to the output at the point where the previous one
 * stopped. The order of the calls is therefore the order of the members in the save.
 */
using System.Buffers;
using System.Globalization;
using System.Text;
using System.Text.Json;

namespace SubGames.CardGames.TwentyNine.Scripts.TwentyNine;

/// <summary>Writes a game as JSON. The names and the order of the members are those that saved games on players' machines hold.</summary>
public static class SavedGameWriter
{
    /// <summary>
    /// Only reads the data. The dictionaries and lists in it must not be null or change during the
    /// call, as they are enumerated directly.
    /// </summary>
    public static string Write(GameData data)
    {
        var buffer = new ArrayBufferWriter<byte>();
        // Disposing the writer flushes its last bytes into the buffer, so the text may be read
        // only after this block.
        using (var json = new Utf8JsonWriter(buffer))
        {
            json.WriteStartObject();
            WriteCollections(json, data);
            WriteRound(json, data);
            json.WriteEndObject();
        }

        return Encoding.UTF8.GetString(buffer.WrittenSpan);
    }

    private static void WriteCollections(Utf8JsonWriter json, GameData data)
    {
        json.Flags("isJackPlayed", data.isJackPlayed);
        json.Flags("isNinePlayed", data.isNinePlayed);
        json.Flags("isAcePlayed", data.isAcePlayed);
        json.Flags("isTenPlayed", data.isTenPlayed);
        json.Flags("isTrumpPlayedAgainstCardType", data.isTrumpPlayedAgainstCardType);
        json.Member("playerICards").Array(data.playerICards, json.Cards);

        // JSON names must be strings, so seat 0 becomes "0". The invariant culture keeps that
        // independent of the player's language settings.
        json.WriteStartObject("playerToCards");
        foreach (var (seat, hand) in data.playerToCards)
            json.Member(seat.ToString(CultureInfo.InvariantCulture)).Cards(hand);
        json.WriteEndObject();

        json.Member("lastHandCards").Cards(data.lastHandCards);
        // The element type of the list selects the overload of WriteNumberValue.
        json.Member("lastHandSeq").Array(data.lastHandSeq, json.WriteNumberValue);
    }

    private static void WriteRound(Utf8JsonWriter json, GameData data)
    {
        json.WriteNumber("lastHandWinningCardIndex", data.lastHandWinningCardIndex);
        // Writes null when there is no seventh card.
        json.Member("seventhCard").Card(data.seventhCard);
        // Enums are stored as numbers, so renumbering one changes what existing saves mean: HEART
        // is 1, JOKER is 5 and NONE is -1.
        json.WriteNumber("trumpCardType", (int)data.trumpCardType);
        json.Team("clientTeamData", data.clientTeamData);
        json.Team("opponentTeamData", data.opponentTeamData);
        json.WriteNumber("bidWinnerIndex", data.bidWinnerIndex);
        json.WriteNumber("winningBid", data.winningBid);
        json.WriteNumber("currRoundCount", data.currRoundCount);
        json.WriteNumber("currHandCount", data.currHandCount);
        json.WriteNumber("dealerIndex", data.dealerIndex);
        json.WriteNumber("marriagePlayerIndex", data.marriagePlayerIndex);
        json.WriteNumber("singleHandPlayerIndex", data.singleHandPlayerIndex);
        json.WriteNumber("doubleRoundPlayerIndex", data.doubleRoundPlayerIndex);
        json.WriteNumber("redoubleRoundPlayerIndex", data.redoubleRoundPlayerIndex);
        json.WriteNumber("teamWithoutTrumpIndex", data.teamWithoutTrumpIndex);
        json.WriteNumber("handWinner", data.handWinner);
        json.WriteBoolean("isTrumpShown", data.isTrumpShown);
        json.WriteBoolean("isSingleHandLost", data.isSingleHandLost);
        json.WriteBoolean("isSeventhCardTrump", data.isSeventhCardTrump);
        json.WriteBoolean("isShowingSeventhCard", data.isShowingSeventhCard);
        json.WriteNumber("currGameState", (int)data.currGameState);
    }

    /// <summary>
    /// Writes only the name and returns the writer, so that exactly one value must be chained to
    /// it.
    /// </summary>
    private static Utf8JsonWriter Member(this Utf8JsonWriter json, string name)
    {
        json.WritePropertyName(name);
        return json;
    }

    private static void Array<T>(this Utf8JsonWriter json, List<T> items, Action<T> writeItem)
    {
        json.WriteStartArray();
        items.ForEach(writeItem);
        json.WriteEndArray();
    }

    /// <summary>
    /// Each suit name becomes a boolean member, such as "HEART": true. An empty dictionary gives an
    /// empty object.
    /// </summary>
    private static void Flags(this Utf8JsonWriter json, string name, Dictionary<string, bool> flags)
    {
        json.WriteStartObject(name);
        foreach (var (suit, isSet) in flags)
            json.WriteBoolean(suit, isSet);
        json.WriteEndObject();
    }

    private static void Team(this Utf8JsonWriter json, string name, TeamData team)
    {
        json.WriteStartObject(name);
        json.WriteNumber("gameScoreCount", team.gameScoreCount);
        json.WriteNumber("roundScoreCount", team.roundScoreCount);
        json.WriteEndObject();
    }

    /// <summary>
    /// A null entry is written as null rather than skipped, so the other cards keep their
    /// positions.
    /// </summary>
    private static void Cards(this Utf8JsonWriter json, List<TwentyNineCard> cards) => json.Array(cards, json.Card);

    /// <summary>
    /// The nine of hearts, not played as a trump, gives playedAsTrump false, TnCardType 1, CardType
    /// 1, Value 0, CardValue 9 and CardPoint 2.
    /// </summary>
    private static void Card(this Utf8JsonWriter json, TwentyNineCard? card)
    {
        if (card is null)
        {
            json.WriteNullValue();
            return;
        }

        json.WriteStartObject();
        json.WriteBoolean("playedAsTrump", card.playedAsTrump);
        json.WriteNumber("TnCardType", (int)card.TnCardType);
        json.WriteNumber("CardType", (int)card.CardType);
        json.WriteNumber("Value", card.Value);
        json.WriteNumber("CardValue", card.CardValue);
        json.WriteNumber("CardPoint", card.CardPoint);
        json.WriteEndObject();
    }
}
