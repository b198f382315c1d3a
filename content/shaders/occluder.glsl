// Marks the depth of a solid where it will be wholly opaque, before anything is drawn, so that in software the
// backdrop behind it is never shaded. It draws no colour.

#include "gloss.glsl"

vec4 shade()
{
    if (coverage() < 1.0)
        discard;
    return vec4(0.0);
}
