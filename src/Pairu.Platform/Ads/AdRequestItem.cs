namespace Pairu.Platform.Ads;

/// <summary>One entry of an ad request, as it was added; only extras have a key.</summary>
public sealed record AdRequestItem(AdRequestItemKind Kind, string Value, string? Key = null);
