using System.Numerics;

namespace Pairu.Platform.Services;

/// <summary>The left button or a touch going down or up at a screen point; one that goes up off the screen has no point.</summary>
internal readonly record struct PointerEvent(bool isDown, Vector2? point);
