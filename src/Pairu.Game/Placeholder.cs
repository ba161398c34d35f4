namespace Pairu.Game; internal static class Placeholder {}
