/*
 * Pins the stored form of a game and what the reader accepts. One test compares the written text
 * letter by letter, one writes, reads and writes again, and one damages a sound text in a single
 * respect and expects null. The last two share LastTrick, a position near the end of a round.
 */
using SubGames.CardGames.TwentyNine.Scripts.TwentyNine;

namespace Parlour.Tests.Games.TwentyNine;

public sealed class SavedGameTests
{
    private const string Flags = """{"SPADE":false,"DIAMOND":false,"CLUB":false,"HEART":false}""";
    private const string JackOfHearts = """{"playedAsTrump":false,"TnCardType":1,"CardType":1,"Value":0,"CardValue":11,"CardPoint":3}""";

    [Fact]
    public void TheStoredFormIsFixedToTheLetter()
    {
        var data = new GameData { currGameState = GameState.Bidding, lastHandSeq = [2, 3] };
        data.playerToCards[1] = data.playerICards[1] = Diagram.Cards("HJ");
        // The order of the keys is part of the check. The hands without a card still appear in
        // playerICards, while playerToCards lists just the seat that was set. The line breaks are
        // there for reading and are removed before the comparison.
        var expected = $$"""
            {"isJackPlayed":{{Flags}},"isNinePlayed":{{Flags}},"isAcePlayed":{{Flags}},"isTenPlayed":{{Flags}},
            "isTrumpPlayedAgainstCardType":{{Flags}},"playerICards":[[],[{{JackOfHearts}}],[],[]],"playerToCards":{"1":[{{JackOfHearts}}]},
            "lastHandCards":[],"lastHandSeq":[2,3],"lastHandWinningCardIndex":-1,"seventhCard":null,"trumpCardType":-1,
            "clientTeamData":{"gameScoreCount":0,"roundScoreCount":0},"opponentTeamData":{"gameScoreCount":0,"roundScoreCount":0},
            "bidWinnerIndex":-1,"winningBid":-1,"currRoundCount":0,"currHandCount":0,"dealerIndex":0,"marriagePlayerIndex":-1,
            "singleHandPlayerIndex":-1,"doubleRoundPlayerIndex":-1,"redoubleRoundPlayerIndex":-1,"teamWithoutTrumpIndex":0,"handWinner":-1,
            "isTrumpShown":false,"isSingleHandLost":false,"isSeventhCardTrump":false,"isShowingSeventhCard":false,"currGameState":2}
            """;
        Assert.Equal(expected.ReplaceLineEndings(""), SavedGameWriter.Write(data));
    }

    [Fact]
    public void AGameReadsBackWithFourEmptyDealsBeforeItsOwn()
    {
        var text = SavedGameWriter.Write(LastTrick());
        var read = SavedGameReader.Read(text)!;
        // The four stored hands land at places 4 to 7, behind four empty ones. With those removed,
        // writing must give the same text again.
        Assert.Equal([0, 0, 0, 0, 1, 1, 1, 1], read.playerICards.Select(hand => hand.Count));
        read.playerICards.RemoveRange(0, 4);
        Assert.Equal(text, SavedGameWriter.Write(read));
    }

    /// <summary>
    /// Some values are valid alone but not in this position. State 2 is bidding, which does not fit
    /// a last trick; value 8 turns S7 into a second S8; a score of -6 means the game is already
    /// over; and a sequence of two does not match four cards.
    /// </summary>
    [Theory]
    [InlineData("{\"isJack", "[{\"isJack")]
    [InlineData("\"currGameState\":7", "\"currGameState\":9")]
    [InlineData("\"currGameState\":7", "\"currGameState\":0")]
    [InlineData("\"currGameState\":7", "\"currGameState\":2")]
    [InlineData("\"currGameState\":7", "\"currGameState\":\"seven\"")]
    [InlineData("\"dealerIndex\":2", "\"dealerIndex\":4")]
    [InlineData("\"bidWinnerIndex\":0", "\"bidWinnerIndex\":-1")]
    [InlineData("\"3\":[", "\"7\":[")]
    [InlineData("\"3\":[", "\"x\":[")]
    [InlineData("\"CardValue\":7", "\"CardValue\":6")]
    [InlineData("\"CardValue\":7", "\"CardValue\":8")]
    [InlineData("\"trumpCardType\":0", "\"trumpCardType\":4")]
    [InlineData("\"gameScoreCount\":-3", "\"gameScoreCount\":-6")]
    [InlineData("\"lastHandSeq\":[1,2,3,0]", "\"lastHandSeq\":[1,2]")]
    [InlineData("\"lastHandSeq\":[1,2,3,0]", "\"lastHandSeq\":null")]
    public void ATextThatCannotBeAGameIsNoSave(string sound, string broken)
    {
        var text = SavedGameWriter.Write(LastTrick());
        // If the sound part were missing, Replace would change nothing and the case would test an
        // undamaged text.
        Assert.Contains(sound, text);
        Assert.Null(SavedGameReader.Read(text.Replace(sound, broken)));
    }

    /// <summary>
    /// One card a seat goes with seven tricks played. Many fields differ from their defaults, so
    /// that one lost in writing or reading shows up.
    /// </summary>
    private static GameData LastTrick()
    {
        var data = Diagram.Table("S7|S8|HJ|D9");
        (data.currGameState, data.currHandCount, data.currRoundCount, data.dealerIndex) = (GameState.CardPlay, 7, 5, 2);
        (data.lastHandCards, data.lastHandSeq) = (Diagram.Cards("CK SA* CQ CT"), [1, 2, 3, 0]);
        (data.lastHandWinningCardIndex, data.handWinner, data.marriagePlayerIndex, data.doubleRoundPlayerIndex) = (2, 2, 1, 3);
        (data.isTrumpShown, data.isAcePlayed["SPADE"]) = (true, true);
        data.opponentTeamData = new() { gameScoreCount = -3, roundScoreCount = 11 };
        return data;
    }
}
