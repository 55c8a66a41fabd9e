using Domino.Engine.Core;

namespace Domino.Game;

/// <summary>Opens an address through the world's opener when it is a web address, and refuses anything else with a warning.</summary>
public static class Links
{
    public static void open(string? address)
    {
        if (WebAddress.TryParse(address) is not { } web)
        {
            Log.Warning($"Refused to open '{address}': only http and https addresses are opened");
            return;
        }
        GameServices.linkOpener.open(web);
    }
}
