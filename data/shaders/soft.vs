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

out vec3 worldPosition;
out vec3 worldNormal;
out vec2 texCoord;
out vec4 bakedColor;

void main()
{
    vec4 world = vertexPosition.x * uModel[0] + vertexPosition.y * uModel[1]
        + vertexPosition.z * uModel[2] + uModel[3];
    worldPosition = world.xyz;
    worldNormal = vertexNormal.x * uNormalRows[0].xyz + vertexNormal.y * uNormalRows[1].xyz
        + vertexNormal.z * uNormalRows[2].xyz;
    texCoord = vertexTexCoord;
    bakedColor = vertexColor;
    gl_Position = world.x * uViewProjection[0] + world.y * uViewProjection[1]
        + world.z * uViewProjection[2] + world.w * uViewProjection[3];
}
