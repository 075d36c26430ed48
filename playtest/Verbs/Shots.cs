/*
 * Takes pictures for each id, from flights of its game and from its galleries. Ids run in
 * parallel, but within one id the flights and galleries fill a single Album in turn. A fault ends
 * only its own id and makes the result 1.
 */
namespace Parlour.Playtest;

/// <summary>The shots verb: a few flights of each game for their pictures, and the galleries.</summary>
internal static class Shots
{
    /// <param name="onlyId">Null for every game and gallery.</param>
    public static int Run(IReadOnlyList<MiniGameObject> games, string? onlyId, SeedRange seeds, string folder)
    {
        var galleries = Gallery.All.Where(gallery => onlyId == null || gallery.Id == onlyId).ToLookup(gallery => gallery.Id);
        int failures = 0;
        // Union yields an id shared by a game and a gallery once, so two threads never fill albums
        // for the same id.
        Parallel.ForEach(games.Select(game => game.Id).Union(galleries.Select(group => group.Key)), id =>
        {
            var album = new Album(folder, id);
            try
            {
                foreach (var (game, seed) in from game in games where game.Id == id from seed in seeds.Seeds select (game, seed))
                {
                    using var flight = new Flight(game, seed, album: album);
                    flight.Fly();
                }
                // A lookup gives an empty sequence for an unknown key, so a game without a gallery
                // needs no test.
                foreach (var gallery in galleries[id])
                    gallery.Shoot(album);
                Console.WriteLine($"{id}: {album.Count} pictures");
            }
            catch (Exception fault)
            {
                Interlocked.Increment(ref failures);
                Console.WriteLine($"FAILED {id}: {fault}");
            }
        });
        return failures == 0 ? 0 : 1;
    }
}
