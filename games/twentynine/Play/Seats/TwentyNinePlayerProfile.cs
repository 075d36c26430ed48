namespace SubGames.CardGames.TwentyNine.Scripts.TwentyNine.PlayerAndAi;

/// <summary>Who sits in a seat for the length of a game, and which of the four voices is theirs.</summary>
public sealed record TwentyNinePlayerProfile(Sprite? avatarSprite, string playerName, bool isMale, bool isUsingFirstGenderVoices)
{
    public SeatVoice Voice => isMale
        ? isUsingFirstGenderVoices ? AudioClipsHolder.mBoy : AudioClipsHolder.mBoy2
        : isUsingFirstGenderVoices ? AudioClipsHolder.mGirl : AudioClipsHolder.mGirl2;
}
