using System.Diagnostics.CodeAnalysis;
using System.Reflection;

namespace Pairu.Platform.Core;

/// <summary>
/// A component's instance methods found by name, public or not: buttons, animation events, delayed calls
/// and the loop's lifecycle calls name theirs.
/// </summary>
internal static class NamedMethods
{
    public static MethodInfo? Find(
        [DynamicallyAccessedMembers(DynamicallyAccessedMemberTypes.PublicMethods | DynamicallyAccessedMemberTypes.NonPublicMethods)] Type type,
        string name, Type[] parameters) =>
        type.GetMethod(name, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, parameters);
}
