using System.Runtime.CompilerServices;
using Tilewright.Desktop;

namespace Tilewright.Tests;

/// <summary>Keeps the tests, and every program that they start, off the user's timers and browser.</summary>
internal static class Unattended
{
    [ModuleInitializer]
    public static void Declare() => Environment.SetEnvironmentVariable(Programs.UnattendedVariable, "1");
}
