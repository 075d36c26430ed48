/*
 * Shows chat lines in a seat's bubble, with a voice if the line has one. Random draws decide
 * whether a computer seat speaks, which one, and what it says. HandManager starts and cancels the
 * hurry-up line around the human's turn, and RoundManager calls OnRoundEnd once a round is scored.
 */
namespace SubGames.CardGames.TwentyNine.Scripts.TwentyNine.PlayerAndAi;

/// <summary>The quick chat: the human's lines, and what the computer seats say of their own accord.</summary>
public sealed class PlayerChatTextManager(GameManager gameManager) : TableManager(gameManager)
{
    private const int HurryUpChance = 15;
    private const int RoundEndChance = 30;
    private const int LeastPatience = 10;
    private const int MostPatience = 14;

    private Tween? _hurryUpPlayerWaitTween;

    private Rng Random => World.Random;

    public void MakePlayerISayText(ChatText text, int playerIndex)
    {
        var line = ChatLine.Of(text);
        UI.SeatViews[playerIndex].ChatBubble.ShowGameChatText(line);
        line.Voice?.Play();
    }

    public void MakeEnemySayHurryUp()
    {
        // The upper bound is exclusive, hence the + 1: the delay is 10 to 14. In(Round) ties the
        // line to the round.
        if (Random.IsOddInFavor(HurryUpChance))
            _hurryUpPlayerWaitTween = MakeRandomEnemySayText(ChatText.PlayFast, Random.Range(LeastPatience, MostPatience + 1)).In(Round);
    }

    public void CancelHurryUp() => _hurryUpPlayerWaitTween?.Kill();

    public void OnRoundEnd(bool isClientTeamWinner)
    {
        // Opponents speak from their own side, so the result is turned round for them. The
        // partner's chance is drawn separately; both, one or neither may speak.
        if (Random.IsOddInFavor(RoundEndChance))
            MakeRandomEnemySayText(GetRoundEndMessage(!isClientTeamWinner), delay: 0);
        if (Random.IsOddInFavor(RoundEndChance))
            MakePlayerISayText(GetRoundEndMessage(isClientTeamWinner), Seats.Partner);
    }

    /// <summary>
    /// The seat is tossed for when the delay runs out, not when the line is scheduled.
    /// </summary>
    private Tween MakeRandomEnemySayText(ChatText text, int delay) =>
        Game.After(delay, () => MakePlayerISayText(text, Toss() ? Seats.Left : Seats.Right));

    private ChatText GetRoundEndMessage(bool isWon) => (isWon, Toss()) switch
    {
        (true, true) => ChatText.NiceTry,
        (true, false) => Toss() ? ChatText.WeRule : ChatText.WeRock,
        (false, true) => ChatText.GoodGame,
        (false, false) => ChatText.WellPlayed,
    };

    private bool Toss() => Random.Range(0, 2) == 1;
}
