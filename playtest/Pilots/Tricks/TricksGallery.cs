/*
 * Flies one card game on seed after seed, into the same album, until a won end is pictured or the
 * seeds run out.
 */
using SubGames.CardGames.CallBreak;
using SubGames.CardGames.Spades;

namespace Parlour.Playtest;

/// <summary>Games flown until the human has won one, for the picture of a won end.</summary>
public abstract class WonEndGallery(MiniGameObject game) : Gallery(game.Id)
{
    private const int LastSeed = 80;

    public override void Shoot(Album album)
    {
        // Even seeds only, those on which `PlaysLikeTheComputers` holds for a trick pilot; an
        // album that already has the picture flies none.
        for (int seed = 2; !album.Has("end-win"); seed += 2)
        {
            // Seed 80 still flies and 82 throws, so a game that is never won cannot loop forever.
            if (seed > LastSeed)
                throw new PlaytestFailure($"{LastSeed} games of {game} were never won");
            using var flight = new Flight(game, seed, album: album);
            flight.Fly();
        }
    }
}

public sealed class CallBreakGallery() : WonEndGallery(CallBreakScene.CallBreakDescriptor);

public sealed class CallBridgeGallery() : WonEndGallery(CallBreakScene.CallBridgeDescriptor);

public sealed class SpadesGallery() : WonEndGallery(SpadesScene.Descriptor);
