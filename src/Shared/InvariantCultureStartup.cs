using System.Globalization;
using System.Runtime.CompilerServices;

// Linked into every project: numbers and dates format the same way whatever the machine's locale.
internal static class InvariantCultureStartup
{
    // Libraries carry it too, so a host that loads them (test runners, benchmarks) gets the same culture.
#pragma warning disable CA2255
    [ModuleInitializer]
#pragma warning restore CA2255
    internal static void Apply()
    {
        CultureInfo.DefaultThreadCurrentCulture = CultureInfo.InvariantCulture;
        CultureInfo.DefaultThreadCurrentUICulture = CultureInfo.InvariantCulture;
        CultureInfo.CurrentCulture = CultureInfo.InvariantCulture;
        CultureInfo.CurrentUICulture = CultureInfo.InvariantCulture;
    }
}
