// A Gaussian blur, along one axis, of what is brighter than the threshold.
uniform vec2 Step;
uniform float Threshold;

vec3 bright(float steps)
{
    return max(texture(MainTexture, uv + Step * steps).rgb - Threshold, 0.0) / (1.0 - Threshold);
}

vec4 shade()
{
    vec3 sum = 0.18 * bright(0.0)
        + 0.26 * (bright(-1.44) + bright(1.44))
        + 0.12 * (bright(-3.36) + bright(3.36))
        + 0.03 * (bright(-5.29) + bright(5.29));
    return vec4(sum, 1.0);
}
