namespace Parlour.Playtest;

/// <summary>Pictures of screens that no flight comes by. Every subclass in this assembly is found and run by the shots verb.</summary>
public abstract class Gallery(string id)
{
    /// <summary>The first part of its pictures' names: a game's id, a demo's, or one of its own.</summary>
    public string Id => id;

    internal static IEnumerable<Gallery> All => typeof(Gallery).Assembly.GetTypes()
        .Where(type => type.IsSubclassOf(typeof(Gallery)) && !type.IsAbstract)
        .Select(type => (Gallery)Activator.CreateInstance(type)!);

    public abstract void Shoot(Album album);
}
