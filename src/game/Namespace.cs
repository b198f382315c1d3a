/*
 * Declares an empty static class, with no state or behaviour.
 */
namespace Tilewright.Game;

internal static class Namespace;
