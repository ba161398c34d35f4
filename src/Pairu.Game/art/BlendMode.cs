namespace Pairu.Game.Art;

internal enum BlendMode
{
    /// <summary>Paint over what is there.</summary>
    Over,

    /// <summary>Paint only where the canvas is already covered, keeping its alpha (shading inside a body).</summary>
    Atop,
}
