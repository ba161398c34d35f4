namespace Pairu.Platform.Ads;

/// <summary>What one entry of an ad request says.</summary>
public enum AdRequestItemKind
{
    TestDevice,
    Keyword,
    Gender,
    Birthday,
    ChildDirected,
    Extra,
}
