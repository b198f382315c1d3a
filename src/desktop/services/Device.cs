/*
 * Describes the player's language and the computer's model as readable text. Both are looked up
 * anew at each access, and both have a fallback, so a missing answer from the system gives a
 * plainer text.
 */
using System.Runtime.InteropServices;
using static SDL.SDL3;

namespace Tilewright.Desktop;

/// <summary>What this computer says of itself.</summary>
internal static class Device
{
    private const string ModelFile = "/sys/devices/virtual/dmi/id/product_name";

    // The program carries no culture data to ask.
    private const string Languages =
        "af Afrikaans,ar Arabic,be Belarusian,bg Bulgarian,ca Catalan,cs Czech,da Danish,de German,el Greek,"
        + "en English,es Spanish,et Estonian,eu Basque,fi Finnish,fr French,he Hebrew,hi Hindi,hr Croatian,"
        + "hu Hungarian,id Indonesian,is Icelandic,it Italian,ja Japanese,ko Korean,lt Lithuanian,lv Latvian,"
        + "nb Norwegian,nl Dutch,pl Polish,pt Portuguese,ro Romanian,ru Russian,sk Slovak,sl Slovenian,sr Serbian,"
        + "sv Swedish,th Thai,tr Turkish,uk Ukrainian,vi Vietnamese,zh Chinese";

    /// <summary>
    /// "de" gives "German": the first two letters are compared, and the name starts after the
    /// space. A code that is not in the list is returned as it is.
    /// </summary>
    public static string Language => PreferredLanguageCode() is { } code
        ? Languages.Split(',').FirstOrDefault(entry => entry[..2] == code)?[3..] ?? code
        : "Unknown";

    public static string Model
    {
        get
        {
            try
            {
                // The path exists on Linux only; elsewhere the read throws and the architecture is
                // named instead. The file's text ends in a line break, hence the trim.
                return File.ReadAllText(ModelFile).Trim();
            }
            catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
            {
                return $"{RuntimeInformation.OSArchitecture} computer";
            }
        }
    }

    private static unsafe string? PreferredLanguageCode()
    {
        int count;
        var locales = SDL_GetPreferredLocales(&count);
        // SDL lists the preferred language first. The text must become a managed string before the
        // free below, which releases it along with the list.
        string? code = count > 0 ? Marshal.PtrToStringUTF8((nint)locales[0]->language) : null;
        SDL_free(locales);
        return code;
    }
}
