#version 330

// The game's one look for solid things. Matrices arrive as rows and multiply row vectors,
// as in the engine, so positions stay in the engine's own left-handed space.

in vec3 vertexPosition;
in vec2 vertexTexCoord;
in vec3 vertexNormal;
in vec4 vertexColor;

uniform vec4 uModel[4];
uniform vec4 uNormalRows[3];
uniform vec4 uViewProjection[4];

// Optional motion, all zero unless a material or renderer sets it:
uniform vec4 _Lag;          // world-space gap to a damped follower: a hanging part trails its movement
uniform float _TimeStep;    // running time for the wind
uniform float _Wind;        // wind flutter, in world units per unit from the part's origin

out vec3 worldPosition;
out vec3 worldNormal;
out vec2 texCoord;
out vec4 bakedColor;

void main()
{
    vec4 world = vertexPosition.x * uModel[0] + vertexPosition.y * uModel[1]
        + vertexPosition.z * uModel[2] + uModel[3];
    // Parts hang from their origin, so the lower a vertex the further it trails behind.
    // A sudden jump of the followed part is held to a short swing rather than a smear.
    vec3 lag = _Lag.xyz;
    float lagLength = length(lag);
    if (lagLength > 0.06)
        lag *= 0.06 / lagLength;
    world.xyz -= lag * clamp(-vertexPosition.y, 0.0, 1.5);
    // Leaves ripple out of step with each other: the phase comes from where they are.
    float phase = dot(world.xz, vec2(3.1, 2.3));
    vec3 gust = vec3(sin(_TimeStep * 2.3 + phase), 0.5 * sin(_TimeStep * 3.7 + phase * 1.3),
        cos(_TimeStep * 1.9 + phase * 0.7));
    world.xyz += gust * (_Wind * length(vertexPosition));
    worldPosition = world.xyz;
    worldNormal = vertexNormal.x * uNormalRows[0].xyz + vertexNormal.y * uNormalRows[1].xyz
        + vertexNormal.z * uNormalRows[2].xyz;
    texCoord = vertexTexCoord;
    bakedColor = vertexColor;
    gl_Position = world.x * uViewProjection[0] + world.y * uViewProjection[1]
        + world.z * uViewProjection[2] + world.w * uViewProjection[3];
}
