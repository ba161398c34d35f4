namespace Pairu.Platform.Ads;

/// <summary>What a load asks the network for: its entries in the order they were added.</summary>
public sealed class AdRequest
{
    internal AdRequest(IReadOnlyList<AdRequestItem> items) => Items = items;

    public IReadOnlyList<AdRequestItem> Items { get; }
}
