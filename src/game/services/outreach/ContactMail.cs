namespace Tilewright.Game;

/// <summary>The link that begins a mail to the makers, with what they need to know of the device.</summary>
public static class ContactMail
{
    public static string link(string address, IApp app)
    {
        (string label, string value)[] facts =
        [
            ("App", app.ProductName),
            ("Version", app.Version),
            ("Engine Version", app.EngineVersion),
            ("System Language", app.SystemLanguage),
            ("OS", app.OperatingSystem),
            ("Device Model", app.DeviceModel),
        ];
        string rows = string.Concat(facts.Select(fact => $"<tr><td>{fact.label}:</td><td>{fact.value}</td></tr>"));
        string subject = $"App {app.ProductName}, Version {app.Version}.";
        string body = $"<table><tr><th>Information for developer:</th></tr>{rows}</table>";

        // Left bare, an "&" or "#" in a device's name would add a header or cut the mail short.
        return $"mailto:{address}?subject={Uri.EscapeDataString(subject)}&body={Uri.EscapeDataString(body)}";
    }
}
