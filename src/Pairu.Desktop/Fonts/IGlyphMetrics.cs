namespace Pairu.Desktop.Fonts;

/// <summary>The horizontal measures of one font at one size, in that size's pixels.</summary>
public interface IGlyphMetrics
{
    /// <summary>The pixel size the advances are given at.</summary>
    int BaseSize { get; }

    /// <summary>Extra space after every character, in base-size pixels.</summary>
    float Spacing { get; }

    float Advance(int codepoint);
}
