/*
 * Gathers entries in call order and returns itself from each adding method so calls can be
 * chained. Nothing is merged or replaced: calling SetGender twice leaves two gender entries.
 */
using System.Globalization;

namespace Pairu.Platform.Ads;

/// <summary>Collects the entries of one ad request.</summary>
public sealed class AdRequestBuilder
{
    private readonly List<AdRequestItem> items = new();

    public AdRequestBuilder AddTestDevice(string deviceId) => Add(AdRequestItemKind.TestDevice, deviceId);

    public AdRequestBuilder AddKeyword(string keyword) => Add(AdRequestItemKind.Keyword, keyword);

    public AdRequestBuilder SetGender(Gender gender) => Add(AdRequestItemKind.Gender, gender.ToString());

    /// <summary>
    /// The invariant culture keeps the text the same on every device: 5 March 2001 becomes
    /// "2001-03-05".
    /// </summary>
    public AdRequestBuilder SetBirthday(DateOnly birthday) =>
        Add(AdRequestItemKind.Birthday, birthday.ToString("yyyy-MM-dd", CultureInfo.InvariantCulture));

    public AdRequestBuilder TagForChildDirectedTreatment(bool childDirected) =>
        Add(AdRequestItemKind.ChildDirected, childDirected ? "true" : "false");

    public AdRequestBuilder AddExtra(string key, string value)
    {
        // The record takes the value before the key, the reverse of this method's parameters.
        items.Add(new AdRequestItem(AdRequestItemKind.Extra, value, key));
        return this;
    }

    /// <summary>
    /// The array is a copy, so adding more entries later leaves a built request unchanged.
    /// </summary>
    public AdRequest Build() => new(items.ToArray());

    private AdRequestBuilder Add(AdRequestItemKind kind, string value)
    {
        items.Add(new AdRequestItem(kind, value));
        return this;
    }
}
