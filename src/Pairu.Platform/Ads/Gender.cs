namespace Pairu.Platform.Ads;

/// <summary>The audience hint an ad request may carry.</summary>
public enum Gender
{
    Unknown,
    Male,
    Female,
}
