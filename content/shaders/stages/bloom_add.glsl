// Lays the glow over the picture. It levels off, so no intensity burns the picture out.
uniform float Intensity;

vec4 shade()
{
    vec3 glow = texture(MainTexture, uv).rgb * Intensity;
    return vec4(0.5 * glow / (1.0 + glow), 0.0);
}
