using System.Reflection;

namespace Pairu.Game.Screens;

/// <summary>
/// The outside pages the home menu opens. Each is a build setting (for example
/// <c>dotnet build -p:PairuFacebookLink=https://...</c>); an unset one keeps its placeholder, which is never opened.
/// </summary>
internal static class OutsideAddresses
{
    /// <summary>The store's page for one app; the app's identifier is added as the query key "id".</summary>
    public static string StoreApp => Setting("Pairu.StoreAppAddress", "your store app page");

    /// <summary>The store's page listing the maker's apps.</summary>
    public static string MoreGames => Setting("Pairu.MoreGamesAddress", "your developer page");

    public static string Facebook => Setting("Pairu.FacebookLink", "your facebook link");

    public static string Twitter => Setting("Pairu.TwitterLink", "your twitter link");

    public static string StorePageOf(string appIdentifier)
    {
        var store = StoreApp;
        var separator = store.Contains('?') ? "&" : "?";
        return store + separator + "id=" + Uri.EscapeDataString(appIdentifier);
    }

    private static string Setting(string key, string placeholder)
    {
        foreach (var meta in typeof(OutsideAddresses).Assembly.GetCustomAttributes<AssemblyMetadataAttribute>())
        {
            if (meta.Key == key && !string.IsNullOrWhiteSpace(meta.Value)) return meta.Value;
        }
        return placeholder;
    }
}
