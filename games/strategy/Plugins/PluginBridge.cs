namespace SubGames.BoardGames.Plugins;

/// <summary>A plug-in class, reached only by the names of its operations; every operation answers with a text.</summary>
public interface IPluginClass
{
    string Call(string operation, params object?[] args);
}

/// <summary>What a plug-in calls back, by the name of the interface and of its operation.</summary>
public interface IPluginCallback
{
    string InterfaceName { get; }

    void Call(string operation, string text);
}

/// <summary>The plug-in classes of one app, by name.</summary>
public sealed class PluginBridge
{
    private readonly Dictionary<string, IPluginClass> _classes = [];

    public void Register(string className, IPluginClass plugin) => _classes[className] = plugin;

    /// <summary>Takes a class away, if it is this one.</summary>
    public void Unregister(string className, IPluginClass plugin)
    {
        if (_classes.TryGetValue(className, out var registered) && registered == plugin)
            _classes.Remove(className);
    }

    public bool IsRegistered(string className) => _classes.ContainsKey(className);

    /// <summary>Calls an operation of a registered class; null when there is no such class.</summary>
    public string? Call(string className, string operation, params object?[] args) =>
        _classes.TryGetValue(className, out var plugin) ? plugin.Call(operation, args) : null;
}
