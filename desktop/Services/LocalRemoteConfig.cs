namespace Parlour.Desktop;

/// <summary>A remote configuration whose numbers come from the settings.</summary>
public sealed class LocalRemoteConfig(IReadOnlyDictionary<string, double> numbers) : IRemoteConfig
{
    public void Fetch(Action<FetchStatus> done) => done(FetchStatus.Success);

    public void Activate(Action done) => done();

    public double GetNumber(string key) => numbers.GetValueOrDefault(key);
}
