#version 330

// A quad over the whole view; each corner carries the world direction the camera looks along
// there, so a sky shader can colour by direction without any matrices of its own.

in vec3 vertexPosition;
in vec2 vertexTexCoord;
in vec4 vertexColor;

uniform vec3 uSkyRight;     // camera right, scaled to the view's half width at distance 1
uniform vec3 uSkyUp;        // camera up, scaled to the half height
uniform vec3 uSkyForward;

out vec3 viewDirection;
out vec2 texCoord;
out vec4 bakedColor;

void main()
{
    viewDirection = uSkyForward + vertexPosition.x * uSkyRight + vertexPosition.y * uSkyUp;
    texCoord = vertexTexCoord;
    bakedColor = vertexColor;
    // At the far end of the depth range, behind whatever the scene drew before it.
    gl_Position = vec4(vertexPosition.xy, 0.99999, 1.0);
}
