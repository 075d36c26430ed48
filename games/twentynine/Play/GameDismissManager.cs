namespace SubGames.CardGames.TwentyNine.Scripts.TwentyNine.Gameplay;

/// <summary>Throws a round in, unscored, and shows why while the next one is prepared.</summary>
public sealed class GameDismissManager(GameManager gameManager) : TableManager(gameManager)
{
    /// <summary>Returns whether it has dismissed the round.</summary>
    public bool CheckPersonNextToDealerCards()
    {
        if (DismissalRules.OfFirstPackets(Data) is not { } reason)
            return false;

        DismissGame(reason);
        return true;
    }

    /// <summary>Runs the action if the hands can be played, and dismisses the round if not.</summary>
    public void AllPlayerCard_OK_Check(Action action)
    {
        Data.teamWithoutTrumpIndex = DismissalRules.AnyTeamDoesntHaveTrumpCheck(Data);
        if (DismissalRules.OfFullHands(Data) is { } reason)
            DismissGame(reason);
        else
            action();
    }

    public void DismissGame(string reasonString)
    {
        AudioClipsHolder.mRoundDismissed.Play();
        UI.Panels.Dismissal.Announce(reasonString);
        Game.roundManager.InitRound(isGameDismissed: true);
    }
}
