// A key light from the upper left, and a highlight.
uniform vec4 Paint;

vec4 shade()
{
    vec3 toLight = normalize(vec3(-0.5, 0.6, -0.6));
    vec3 facing = normalize(normal);
    float highlight = pow(max(dot(facing, normalize(toLight - vec3(0.0, 0.0, 1.0))), 0.0), 40.0);
    return vec4(Paint.rgb * (0.35 + 0.65 * max(dot(facing, toLight), 0.0)) + 0.4 * highlight, 1.0);
}
