namespace Commons.Utilities;

/// <summary>The app's page in the store, where it can be rated.</summary>
public static class StorePage
{
    /// <summary>Opens it in the browser. Without a store address nothing happens.</summary>
    public static void Open()
    {
        var platform = World.Current.Platform;
        string address = platform.Store.DetailsAddress;
        if (address.Length == 0)
            return;

        // The address comes from a file, and any other scheme could start a program.
        if (!Uri.TryCreate(address, UriKind.Absolute, out var uri) || uri.Scheme is not ("http" or "https"))
        {
            Log.Warning($"The store address is not a web address: {address}");
            return;
        }

        string id = $"id={Uri.EscapeDataString(platform.App.Identifier)}";
        var page = new UriBuilder(uri) { Query = uri.Query.Length > 1 ? $"{uri.Query}&{id}" : id };
        platform.App.OpenUrl(page.Uri.AbsoluteUri);
    }
}
