namespace Pairu.Platform.Ui;

/// <summary>Fixed mapping between layout units, world units and the canvas.</summary>
public static class UiMetrics
{
    /// <summary>The canvas is this many layout units wide whatever the screen; its height follows the ratio.</summary>
    public const float ReferenceWidth = 1080f;

    /// <summary>1920 layout units make 10 world units.</summary>
    public const float LayoutUnitsPerWorldUnit = 192f;

    public const float WorldWidth = ReferenceWidth / LayoutUnitsPerWorldUnit;
}
