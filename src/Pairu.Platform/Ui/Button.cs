using System.Reflection;
using Pairu.Platform.Core;

namespace Pairu.Platform.Ui;

/// <summary>
/// A tappable control. A press on its object's graphic (or a child's) released there again calls its
/// listeners in order; a press dragged off before its release does nothing. Listeners are usually a method of a component bound by name, as a scene designer would wire them.
/// </summary>
public sealed class Button : Behaviour
{
    private readonly List<Action> listeners = new(1);

    public bool interactable { get; set; } = true;

    /// <summary>The pointer is over the button (set by the input pass).</summary>
    public bool isHovered { get; internal set; }

    /// <summary>The pointer went down on the button and is held there.</summary>
    public bool isPressed { get; internal set; }

    /// <summary>Acts as the press comes down, not at its release: a tile picked feels immediate.</summary>
    public bool actOnPress { get; set; }

    /// <summary>Drawn brighter while hovered and darker while pressed; false for buttons that animate themselves.</summary>
    public bool tintOnHover { get; set; } = true;

    public void AddListener(Action listener) => listeners.Add(listener);

    public void RemoveAllListeners() => listeners.Clear();

    public int listenerCount => listeners.Count;

    /// <summary>Binds a method of a component by name (no argument).</summary>
    public void Bind(Component target, string methodName)
    {
        var m = Find(target, methodName, Type.EmptyTypes);
        listeners.Add(() => m.Invoke(target, null));
    }

    /// <summary>Binds a method of a component by name with one string argument.</summary>
    public void Bind(Component target, string methodName, string argument)
    {
        var m = Find(target, methodName, [typeof(string)]);
        var args = new object[] { argument };
        listeners.Add(() => m.Invoke(target, args));
    }

    private static MethodInfo Find(Component target, string name, Type[] types) =>
        NamedMethods.Find(target.GetType(), name, types)
        ?? throw new MissingMethodException(target.GetType().Name, name);

    /// <summary>Presses the button as a tap would, when it can be pressed.</summary>
    public bool Click()
    {
        if (!interactable || !isActiveAndEnabled) return false;
        foreach (var l in listeners.ToArray())
        {
            try
            {
                l();
            }
            catch (TargetInvocationException e) when (e.InnerException is not null)
            {
                System.Runtime.ExceptionServices.ExceptionDispatchInfo.Capture(e.InnerException).Throw();
            }
        }
        return true;
    }
}
