namespace Parlour.App;

/// <summary>The whole app, for a host to start in a world.</summary>
public static class ParlourApp
{
    /// <param name="open">An entry of the <see cref="Catalogue"/> to go straight to.</param>
    public static void Start(World world, MiniGameObject? open = null) => Shell.Start(world, Catalogue.Games, open);
}
