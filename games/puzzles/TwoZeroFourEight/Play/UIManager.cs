namespace SubGames.BoardGames.TwoZeroFourEight.Scripts;

/// <summary>Turns merges into score. The header stores a new best as soon as it is reached.</summary>
public sealed class UIManager(ScoreHeader header, AudioClip mMergeAudioClip)
{
    public ScoreHeader Header => header;

    public void OnScoreUpdate(int exponent)
    {
        header.Score += 1 << exponent;
        mMergeAudioClip.Play();
    }
}
