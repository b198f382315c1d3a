// The vertex stage of every material.
// Nothing is drawn in perspective, and saying so spares a software renderer a division at every pixel.
layout(location = 0) in vec3 vertexPosition;
layout(location = 1) in vec2 vertexUv;

uniform mat4 ViewProjection;

noperspective out vec2 uv;
noperspective out vec3 position;

#if SOLID
layout(location = 2) in vec3 vertexNormal;

uniform mat4 Model;
uniform mat4 NormalModel;

noperspective out vec3 normal;
noperspective out vec3 local;
#else
layout(location = 2) in vec4 vertexTint;

noperspective out vec4 tint;
#endif

void main()
{
#if SOLID
    position = (Model * vec4(vertexPosition, 1.0)).xyz;
    normal = normalize(mat3(NormalModel) * vertexNormal);
    local = vertexPosition;
#else
    position = vertexPosition;
    tint = vertexTint;
#endif
    uv = vertexUv;

    gl_Position = vec4((ViewProjection * vec4(position, 1.0)).xyz, 1.0);
}
