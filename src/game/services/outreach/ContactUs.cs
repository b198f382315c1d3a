using System.Globalization;

namespace Tilewright.Game;

/// <summary>The text that invites the player to rate the game and to write, with a link for each.</summary>
public sealed class ContactUs(Components components) : Component, IPointerClick
{
    private const string _store_name = "Google Play Store";

    /// <summary>Its text holds {0} for the store's name, and the links "rate" and "mail".</summary>
    public required Label _text_label;
    public required string _link_to_rate;

    // Made when it is wanted, because asking the device about itself reads files.
    private string _link_to_mail => ContactMail.link(components.settings.contact_address, components.platform.App);

    public void init() => _text_label.Text = string.Format(CultureInfo.InvariantCulture, _text_label.Text, _store_name);

    public void launch_mail() => components.platform.Links.Open(_link_to_mail);

    public void OnPointerClick()
    {
        switch (_text_label.LinkAt(World.Input.PointerPosition))
        {
            case "rate" when _link_to_rate.Length > 0:
                components._analytics_manager.event_configuration(EventConfiguration.RateUs, 0);
                components.platform.Links.Open(_link_to_rate);
                break;
            case "mail":
                components._analytics_manager.event_configuration(EventConfiguration.ContactUs, 0);
                launch_mail();
                break;
        }
    }
}
