namespace Parlour.Playtest;

/// <summary>Finds the pilots of this assembly, so that a new one needs no list to be kept.</summary>
internal static class PilotRegistry
{
    private static readonly Dictionary<string, Type> s_types = typeof(Pilot).Assembly.GetTypes()
        .Where(type => type.IsSubclassOf(typeof(Pilot)) && !type.IsAbstract)
        .ToDictionary(type => Create(type).GameId);

    public static Pilot Create(MiniGameObject game) =>
        Create(s_types.GetValueOrDefault(game.Id) ?? throw new PlaytestFailure($"{game} has no pilot"));

    private static Pilot Create(Type type) => (Pilot)Activator.CreateInstance(type)!;
}
