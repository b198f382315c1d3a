// A cell of the chequered floor.

uniform vec4 _Color;

vec4 shade()
{
    // The floor's colours are too dark to show the picture's lit lip by multiplying, so that is added.
    vec4 socket = texture(MainTexture, uv);
    vec4 lip = vec4(0.34, 0.36, 0.5, 0.0) * max(socket.r - 0.58 * socket.a, 0.0);
    return socket * premultiplied(tint * _Color) + lip;
}
