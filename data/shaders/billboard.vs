#version 330

// Glow sprites and particles: corners already face the camera, in world space.

in vec3 vertexPosition;
in vec2 vertexTexCoord;
in vec4 vertexColor;

uniform vec4 uViewProjection[4];
uniform vec3 uCameraPosition;

out vec2 texCoord;
out vec4 tint;
out float eyeDistance;

void main()
{
    texCoord = vertexTexCoord;
    tint = vertexColor;
    eyeDistance = length(vertexPosition - uCameraPosition);
    vec4 p = vec4(vertexPosition, 1.0);
    gl_Position = p.x * uViewProjection[0] + p.y * uViewProjection[1] + p.z * uViewProjection[2] + uViewProjection[3];
}
