// What every material's shade() is set into.
noperspective in vec2 uv;
noperspective in vec3 position;

#if SOLID
noperspective in vec3 normal;
noperspective in vec3 local;
#else
noperspective in vec4 tint;

uniform sampler2D MainTexture;
#endif

uniform vec4 _Time;

out vec4 fragmentColor;

vec4 premultiplied(vec4 color)
{
    return vec4(color.rgb * color.a, color.a);
}

vec4 shade();

void main()
{
    fragmentColor = shade();
}
