/*
 * Makes the analytics, advertising, notification and share objects from the platform's services
 * and stores each on the shared components. Both components.platform and components.edition must
 * be set before build runs, since it reads them.
 */
namespace Tilewright.Game;

/// <summary>The outside services that have nothing to show.</summary>
public static class ServicesScene
{
    public static SceneObject build(Components components)
    {
        var platform = components.platform;
        // Kept on components alone: unlike the other three, it is not attached to the Services
        // object below.
        components._analytics_manager = new(components, platform.DictionaryAnalytics, platform.ParameterAnalytics);
        components._advertisements_controller = new(components, platform.Advertising);
        components._notifications_manager = new(platform.Notifications)
        {
            _app_name_lowercase_underscores = $"tilewright_{components.edition.name}",
            _app_name_uppercase_spaces = $"Tilewright {components.edition.display_name}",
            _small_icon_color = Palette.teal,
        };
        components._share = new(platform.App, platform.ShareSheet);
        return new("Services")
        {
            Components =
            {
                components._advertisements_controller, components._notifications_manager, components._share,
            },
        };
    }
}
