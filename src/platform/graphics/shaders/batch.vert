uniform mat4 worldToClip;
uniform vec3 band;

layout(location = 0) in vec3 inPosition;
layout(location = 1) in vec4 inColor;
layout(location = 2) in vec2 inUv;
layout(location = 3) in vec3 inEdgeAndSlot;

out vec4 color;
out vec2 uv;
out float acrossBand;
flat out vec2 edge;
flat out float slot;

void main()
{
    gl_Position = worldToClip * vec4(inPosition, 1.0);
    color = inColor;

    // Textures are uploaded with their top row first.
    uv = vec2(inUv.x, 1.0 - inUv.y);
    acrossBand = dot(band, vec3(inPosition.xy, 1.0));
    edge = inEdgeAndSlot.xy;
    slot = inEdgeAndSlot.z;
}
