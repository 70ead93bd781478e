uniform sampler2D picture;

// One standard deviation along the axis to blur, in texture coordinates.
uniform vec2 deviation;

in vec2 uv;

out vec4 result;

// A bell curve of nine taps, read as five by sampling between texels.
void main()
{
    result = texture(picture, uv) * 0.2042
        + (texture(picture, uv + deviation * 0.7037) + texture(picture, uv - deviation * 0.7037)) * 0.3040
        + (texture(picture, uv + deviation * 1.6471) + texture(picture, uv - deviation * 1.6471)) * 0.0939;
}
