// A strip of land or sky; a positive speed moves it right. Its picture holds no colours, only how much of each to use:
// red is light on the land, green is snow, cloud and starlight, blue is lamplight.

uniform vec4 _Offset;
uniform vec4 Speed;
uniform vec4 Shade;
uniform vec4 Light;
uniform vec4 Bright;
uniform vec4 Mist;
uniform float Aspect;
uniform float ImageWidth;

const vec3 Lamp = vec3(1.0, 0.84, 0.5);

vec4 shade()
{
    float scrolled = fract((_Offset.x + _Time.y * Speed.x) / ImageWidth);

    // The picture ends where its rows stop changing, and its last goes on down. That row must not wrap round into
    // the clear top.
    vec2 size = vec2(textureSize(MainTexture, 0));
    float down = (1.0 - uv.y) * Aspect * size.x / size.y;
    vec4 picture = texture(MainTexture, vec2(uv.x - scrolled, clamp(1.0 - down, 0.012, 0.988)));

    vec3 land = Shade.rgb * (picture.a - picture.r - picture.g - picture.b) + Light.rgb * picture.r;
    vec3 colour = land * tint.rgb + Bright.rgb * picture.g + Lamp * picture.b;
    float mist = Mist.a * smoothstep(0.0, 0.5, 0.6 - uv.y);

    // A strip is opaque whatever its tint's alpha. Reading that alpha all the same, as the other pictures read their
    // tint, lets a software renderer set up this shader's triangles with theirs, which saves building that anew in
    // each run.
    return vec4(mix(colour, Mist.rgb * picture.a, mist), picture.a * max(tint.a, 1.0));
}
