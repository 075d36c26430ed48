/*
 * Builds a profile for each seat from what its view shows, after handing those views to the
 * profiles manager if there is one.
 */
namespace SubGames.CardGames.TwentyNine.Scripts.TwentyNine.PlayerAndAi;

/// <summary>Gives every seat its avatar, name and voice for the game.</summary>
public static class PlayerProfileGenerator
{
    public static void Generate(IReadOnlyList<PlayerAndAI> playerScripts)
    {
        PlayerProfilesManager.instance?.SetPlayerProfiles([.. playerScripts.Select(seat => seat.View.Profile)], isBots: false);
        var random = World.Current.NewRandom();
        foreach (var seat in playerScripts)
        {
            var view = seat.View.Profile;
            // With isMale fixed to true, Voice yields mBoy on a draw of 0 and mBoy2 otherwise.
            seat.tnPlayerProfile = new TwentyNinePlayerProfile(
                view.GetPlayerAvatar(), view.GetPlayerName(), isMale: true, isUsingFirstGenderVoices: random.Range(0, 2) == 0);
        }
    }
}
